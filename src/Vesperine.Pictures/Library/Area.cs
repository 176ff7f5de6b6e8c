using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>A stretch of ground, water or air over which props are strewn. An outline inside the outline is a hole.</summary>
internal sealed class Area : Slot
{
    private readonly SKPath outline;
    private readonly float nearScale;

    public Area(XElement element, SKMatrix transform)
        : base(element, transform)
    {
        Count = (int)element.Number("data-count");
        nearScale = element.Text("data-near-scale") is null ? Scale : transform.MapRadius(element.Number("data-near-scale"));
        outline = SvgValues.ParseOutline(element, transform);
        outline.FillType = SKPathFillType.EvenOdd;
        Bounds = outline.TightBounds;
    }

    /// <summary>How many props it gets, if there is room for them.</summary>
    public int Count { get; }

    public SKRect Bounds { get; }

    /// <summary>Things grow towards the bottom of the area, which is nearer to the viewer.</summary>
    public override float ScaleAt(float y) => Scale + (nearScale - Scale) * (y - Bounds.Top) / Bounds.Height;

    // What stands needs ground only under its foot; what flies must be inside altogether.
    public override bool Holds(Figure figure)
    {
        var bounds = figure.Bounds;
        var reach = bounds.Width * 0.4f;
        float[] across = [bounds.MidX - reach, bounds.MidX, bounds.MidX + reach];
        float[] down = figure.IsGrounded ? [figure.Position.Y] : [bounds.Top, bounds.MidY, bounds.Bottom];
        return across.All(x => down.All(y => outline.Contains(x, y)));
    }
}
