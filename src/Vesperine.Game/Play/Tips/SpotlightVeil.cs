using SkiaSharp;

namespace Vesperine.Play;

/// <summary>Darkens its node except for a hole around another node. Taps in the hole reach what lies beneath.</summary>
public sealed class SpotlightVeil : Graphic
{
    private const float margin = 12, radius = Theme.Radius + margin;

    public Node? target;

    /// <summary>In this node's space; empty without a target.</summary>
    public Rect hole { get; private set; }

    protected override void OnLateUpdate()
    {
        if (target is { IsDestroyed: false, ScreenRect: var rect })
        {
            hole = Rect.FromCenter(Node.ToLocal(rect.Center), rect.Size + new Vector2(2 * margin));
        }
    }

    protected override void Draw(Painter painter, Vector2 size)
    {
        using var cutout = new SKRoundRect(hole, radius);
        painter.Canvas.Save();
        painter.Canvas.ClipRoundRect(cutout, SKClipOperation.Difference, antialias: true);
        painter.Fill(new Rect(Vector2.Zero, size), Color);
        painter.Canvas.Restore();
    }

    protected override bool Covers(Vector2 local, Vector2 size) => !hole.Contains(local);
}
