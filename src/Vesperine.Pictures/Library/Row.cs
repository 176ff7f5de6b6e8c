using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>A line that is filled from end to end: a shelf, a rail, a washing line.</summary>
internal sealed class Row : Slot
{
    private const int Samples = 24;
    private const float MostOverhang = 3;

    private readonly SKPoint[] points;

    public Row(XElement element, SKMatrix transform)
        : base(element, transform)
    {
        Depth = transform.MapRadius(element.Number("data-depth"));
        Gap = transform.MapRadius(element.Number("data-gap", 4));

        using var path = SvgValues.ParseOutline(element, transform);
        using var measure = new SKPathMeasure(path);
        points = [.. Enumerable.Range(0, Samples + 1).Select(i => measure.GetPosition(measure.Length * i / Samples))];
        Array.Sort(points, (a, b) => a.X.CompareTo(b.X));
    }

    /// <summary>How far below the line a prop may be put.</summary>
    public float Depth { get; }

    /// <summary>The least distance between neighbours.</summary>
    public float Gap { get; }

    public float Left => points[0].X;

    public float Right => points[^1].X;

    public float HeightAt(float x)
    {
        var next = Math.Max(1, Array.FindIndex(points, point => point.X >= Math.Min(x, Right)));
        var (from, to) = (points[next - 1], points[next]);
        return from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X);
    }

    public override bool Holds(Figure figure) =>
        figure.Bounds.Left >= Left - MostOverhang && figure.Bounds.Right <= Right + MostOverhang;
}
