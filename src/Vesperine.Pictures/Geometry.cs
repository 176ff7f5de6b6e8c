namespace Vesperine.Pictures;

/// <summary>Small measures of rectangles and colours.</summary>
internal static class Geometry
{
    public static float Area(this SKRect rect) => rect.Width * rect.Height;

    public static SKRect Grown(this SKRect rect, float margin) => SKRect.Inflate(rect, margin, margin);

    public static SKPoint Centre(this SKRect rect) => new(rect.MidX, rect.MidY);

    public static SKRect Enclosing(this IEnumerable<SKRect> rects) => rects.DefaultIfEmpty().Aggregate(SKRect.Union);

    /// <summary>How much of the smaller rectangle the other one covers, from 0 to 1.</summary>
    public static float Overlap(this SKRect a, SKRect b) => SKRect.Intersect(a, b).Area() / Math.Min(a.Area(), b.Area());

    /// <summary>The colour as seen without colour vision, from 0 to 255.</summary>
    public static int Lightness(this SKColor colour) => (299 * colour.Red + 587 * colour.Green + 114 * colour.Blue) / 1000;
}
