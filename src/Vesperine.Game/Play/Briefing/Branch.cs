/*
 * Paints polylines as one sprite in three layers laid over each other: an ink outline, the wood
 * and a thin highlight. All lines get one layer before the next layer starts, so no outline
 * crosses the wood where lines meet.
 */
using SkiaSharp;

namespace Vesperine.Play;

/// <summary>The wooden lines of the tournament trees.</summary>
internal static class Branch
{
    private const float thickness = 15;

    /// <summary>A line through points that are offsets from the parent's middle.</summary>
    public static Node Through(params Vector2[] points) => Joined([points]);

    /// <summary>Several lines that grow into each other.</summary>
    public static Node Joined(IReadOnlyList<Vector2[]> lines)
    {
        var all = lines.SelectMany(line => line).ToList();
        // The margin of one thickness keeps the strokes inside the sprite: points (0, 0) and (100,
        // 50) give a corner at (-15, -15) and a size of 130 by 80. With no points at all,
        // Aggregate throws.
        var min = all.Aggregate(Vector2.Min) - new Vector2(thickness);
        var bounds = new Rect(min, all.Aggregate(Vector2.Max) + new Vector2(thickness) - min);
        var sprite = Sprite.Painted("branch", (canvas, _) =>
        {
            canvas.Translate(-min.X, -min.Y);
            Stroke(canvas, lines, thickness, Theme.Ink);
            Stroke(canvas, lines, thickness - 2 * Theme.Stroke, Theme.Wood);
            Stroke(canvas, lines, 3, Color.Hex("#D9A56B"));
        });
        return Ui.Sprite(sprite).Sized(bounds.Width, bounds.Height).Offset(bounds.Center.X, bounds.Center.Y);
    }

    private static void Stroke(SKCanvas canvas, IReadOnlyList<Vector2[]> lines, float width, Color color)
    {
        using var corners = SKPathEffect.CreateCorner(26);
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, Color = color };
        pen.PathEffect = corners;
        foreach (var line in lines)
        {
            using var builder = new SKPathBuilder();
            // Distinct drops the repeated point of a line whose bend falls on its end.
            builder.AddPoly([.. line.Distinct().Select(point => new SKPoint(point.X, point.Y))], close: false);
            using var path = builder.Detach();
            canvas.DrawPath(path, pen);
        }
    }
}
