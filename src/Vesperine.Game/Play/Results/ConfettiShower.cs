/*
 * Draws the paper from the clock alone: a piece's place, speed and turn follow from its index and
 * the time since OnEnable, so no state is kept per piece and enabling again restarts the fall.
 */
namespace Vesperine.Play;

/// <summary>Paper that flutters down over its whole parent, once each time it is switched on.</summary>
public sealed class ConfettiShower : Graphic
{
    private const int pieces = 110;
    private const float releaseSeconds = 3.5f;

    private static readonly Color[] colors = [Theme.Gold, Theme.Red, Theme.Blue, Theme.Cream, Theme.Green, Theme.Violet];

    private float startedAt;

    protected override Node Build() => Ui.Stack().Fill().Floating();

    protected override void OnEnable() => startedAt = Time.Now;

    protected override void Draw(Painter painter, Vector2 size)
    {
        var canvas = painter.Canvas;
        for (var i = 0; i < pieces; i++)
        {
            // Irrational steps scatter the pieces without drawing on the game's random source.
            float across = i * 0.618034f % 1, pace = i * 0.414214f % 1;
            // The release is staggered over 3.5 seconds: piece 55 of 110 starts at 1.75, and its
            // negative age skips it until then.
            var age = Time.Now - startedAt - releaseSeconds * i / pieces;
            var y = age * (210 + 150 * pace) - 20;
            if (age < 0 || y > size.Y + 20)
            {
                continue;
            }

            var flutter = MathF.Sin(age * (4 + 4 * pace) + i);
            canvas.Save();
            canvas.Translate(across * size.X + 26 * MathF.Sin(age * 2 + i), y);
            canvas.RotateDegrees(i * 47 + age * 130);
            // The thickness swings between 3 and 11, which makes the flat strip seem to turn over.
            painter.Fill(Rect.FromCenter(Vector2.Zero, new Vector2(17, 3 + 8 * MathF.Abs(flutter))), colors[i % colors.Length]);
            canvas.Restore();
        }
    }
}
