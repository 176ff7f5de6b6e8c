using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>A line in an arrangement along which props are put: a shelf, a rail, a strip of ground or of sky.</summary>
internal sealed class Slot
{
    private const int Samples = 24;

    private readonly SKPoint[] points;

    public Slot(XElement element, SKMatrix transform)
    {
        var zoom = transform.MapRadius(1);
        Takes = element.Words("data-takes");
        Room = element.Number("data-room", 100) * zoom;
        Scale = element.Number("data-scale", 1) * zoom;
        Depth = element.Number("data-depth") * zoom;
        Gap = element.Number("data-gap", 4) * zoom;

        using var path = SvgValues.ParseOutline(element, transform);
        using var measure = new SKPathMeasure(path);
        points = [.. Enumerable.Range(0, Samples + 1).Select(i => measure.GetPosition(measure.Length * i / Samples))];
        Array.Sort(points, (a, b) => a.X.CompareTo(b.X));
    }

    /// <summary>The kinds of prop, and the single props by name, that belong here.</summary>
    public IReadOnlyList<string> Takes { get; }

    /// <summary>The greatest height of a prop.</summary>
    public float Room { get; }

    public float Scale { get; }

    /// <summary>How far below the line a prop may be put.</summary>
    public float Depth { get; }

    /// <summary>The least distance between neighbours.</summary>
    public float Gap { get; }

    public float Left => points[0].X;

    public float Width => points[^1].X - Left;

    public float HeightAt(float x)
    {
        var next = Math.Max(1, Array.FindIndex(points, point => point.X >= Math.Min(x, points[^1].X)));
        var (from, to) = (points[next - 1], points[next]);
        return from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X);
    }
}
