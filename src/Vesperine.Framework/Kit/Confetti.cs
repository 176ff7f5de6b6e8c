namespace Vesperine.Framework;

/// <summary>Paper that flutters down the whole window, anew each time it is switched on. Put it in the window's middle.</summary>
public sealed class Confetti : Graphic
{
    private const int Pieces = 110;
    private const float ReleaseSeconds = 3.5f, Margin = 24;

    private static readonly Color[] colors = [Theme.Gold, Theme.Red, Theme.Blue, Theme.Cream, Theme.Green, Theme.Violet];

    private readonly Sprite[] shapes =
        [.. new[] { Art.Confetti.strip, Art.Confetti.curl, Art.Confetti.dot, Art.Confetti.strip, Art.Confetti.star }.Select(
            shape => shape.Load())];

    private float startedAt;

    /// <summary>Whether a piece that has fallen comes down again.</summary>
    public bool Endless { get; init; }

    protected override Node Build() => Ui.Stack().Fill().Floating();

    protected override void OnEnable() => startedAt = Time.Now;

    protected override void Draw(Painter painter, Vector2 size)
    {
        var area = Display.Size + new Vector2(2 * Margin);
        var corner = (size - area) / 2;
        var canvas = painter.Canvas;
        for (var i = 0; i < Pieces; i++)
        {
            // Irrational steps scatter the pieces without drawing on the game's random source.
            float across = i * 0.618034f % 1, pace = i * 0.414214f % 1;
            var age = Time.Now - startedAt - ReleaseSeconds * i / Pieces;
            var fallen = age * (210 + 150 * pace);
            if (age < 0 || (fallen > area.Y && !Endless))
            {
                continue;
            }

            var shape = shapes[i % shapes.Length];
            canvas.Save();
            canvas.Translate(corner.X + across * area.X + 26 * MathF.Sin(age * 2 + i), corner.Y + fallen % area.Y);
            canvas.RotateDegrees(i * 47 + age * 130);
            canvas.Scale(0.3f + 0.7f * MathF.Abs(MathF.Sin(age * (4 + 4 * pace) + i)), 1);
            painter.Draw(shape, Rect.FromCenter(Vector2.Zero, shape.Size), colors[i % colors.Length]);
            canvas.Restore();
        }
    }
}
