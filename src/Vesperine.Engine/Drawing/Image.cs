using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>Shows a sprite, or a flat colour.</summary>
public sealed class Image : Graphic, IMeasurable
{
    private const int MaskSide = 128;

    private (Sprite Sprite, Color[] Pixels)? mask;

    public Sprite? Sprite { get; set => SetAndInvalidate(ref field, value); }

    /// <summary>Whether to fill the rectangle with the colour when there is no sprite.</summary>
    public bool IsSolid { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>When set, the sprite is nine-sliced: this border keeps its size and the rest stretches.</summary>
    public Insets? Slices { get; set; }

    /// <summary>With slices, the middle is left out: for a frame around something that covers it.</summary>
    public bool Hollow { get; set; }

    /// <summary>
    /// Where the sprite is known to be opaque: all of the rectangle but this border. What the topmost such image hides
    /// is left undrawn while it is shown whole, upright and without transparency.
    /// </summary>
    public Insets? Opaque { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>Above zero, the pointer passes through wherever the sprite is more transparent than this.</summary>
    public float HitAlpha { get; set; }

    /// <summary>The natural size, in proportion to the one side that is given, if any.</summary>
    public Vector2 Measure(float maxWidth)
    {
        var natural = Sprite?.Size ?? Vector2.Zero;
        var wanted = Node.Size;
        return natural == Vector2.Zero ? natural
            : wanted.X > 0 ? natural * (wanted.X / natural.X)
            : wanted.Y > 0 ? natural * (wanted.Y / natural.Y)
            : natural;
    }

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (Color.A <= 0 || FillAmount <= 0)
        {
            return;
        }

        var whole = new Rect(Vector2.Zero, size);
        var isCut = FillAmount < 1 || Fit == ImageFit.Cover;
        if (isCut)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, Fit == ImageFit.Cover ? whole : Placement(size));
        }

        if (Sprite is not null && Slices is { } border)
        {
            painter.DrawSliced(Sprite, whole, border, Color, Hollow);
        }
        else if (Sprite is not null)
        {
            painter.Draw(Sprite, Placement(size), Color);
        }
        else if (IsSolid)
        {
            painter.Fill(whole, Color);
        }

        if (isCut)
        {
            painter.Canvas.Restore();
        }
    }

    protected internal override bool Covers(Vector2 local, Vector2 size)
    {
        if (HitAlpha <= 0 || Sprite is not { } sprite)
        {
            return true;
        }

        if (mask?.Sprite != sprite)
        {
            mask = (sprite, MaskOf(sprite));
        }

        var rect = Placement(size);
        var at = Vector2.Min((local - rect.Position) / rect.Size * MaskSide, new Vector2(MaskSide - 1));
        return rect.Contains(local) && mask!.Value.Pixels[(int)at.Y * MaskSide + (int)at.X].A >= HitAlpha;
    }

    private static Color[] MaskOf(Sprite sprite)
    {
        using var small = Texture.Render(MaskSide, MaskSide, canvas => sprite.Draw(canvas, new Rect(0, 0, MaskSide, MaskSide)));
        return small.GetPixels();
    }

    private Rect Placement(Vector2 size)
    {
        if (Fit == ImageFit.Stretch || Slices is not null || Sprite is not { Size.X: > 0 })
        {
            return new Rect(Vector2.Zero, size);
        }

        var ratio = size / Sprite.Size;
        var scale = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        return Rect.FromCenter(size / 2, Sprite.Size * scale);
    }

    private void ClipToFill(SKCanvas canvas, Rect rect)
    {
        var amount = MathF.Min(1, FillAmount);
        if (FillDirection == FillDirection.LeftToRight || amount == 1)
        {
            canvas.ClipRect(rect with { Width = rect.Width * amount });
        }
        else if (FillDirection == FillDirection.BottomToTop)
        {
            canvas.ClipRect(rect with { Y = rect.Bottom - rect.Height * amount });
        }
        else
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(rect.Center.X, rect.Center.Y);
            builder.ArcTo(Rect.FromCenter(rect.Center, new Vector2(rect.Size.Length())), -90, 360 * amount, false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
    }
}
