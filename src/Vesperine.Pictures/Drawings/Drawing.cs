namespace Vesperine.Pictures;

/// <summary>Shapes in painting order, with the tints and options by which their look can vary.</summary>
public sealed class Drawing
{
    private readonly Shape[] shapes;

    internal Drawing(IEnumerable<Shape> shapes, IEnumerable<Option> options)
    {
        this.shapes = [.. shapes];
        Options = [.. options];
        Tints = [.. this.shapes.SelectMany(shape => shape.Tints).Distinct()];
        Bounds = this.shapes.Select(shape => shape.Bounds).Enclosing();
    }

    /// <summary>Encloses the drawing in every look.</summary>
    public SKRect Bounds { get; }

    public IReadOnlyList<string> Tints { get; }

    public IReadOnlyList<Option> Options { get; }

    public void Draw(SKCanvas canvas, Look look, bool mirrored = false)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var visible = canvas.LocalClipBounds;
        foreach (var shape in shapes)
        {
            if (shape.Bounds.IntersectsWith(visible) && shape.ShowsIn(look))
            {
                shape.Draw(canvas, paint, look, mirrored);
            }
        }
    }

    /// <summary>Encloses everything that depends on an option.</summary>
    internal SKRect BoundsOf(Option option) =>
        shapes.Where(shape => shape.DependsOn(option)).Select(shape => shape.Bounds).Enclosing();

    /// <summary>Encloses what shows in one look.</summary>
    internal SKRect BoundsIn(Look look) => Shown(look).Enclosing();

    /// <summary>Encloses the shapes that reach down to the ground, which lies at y = 0.</summary>
    internal SKRect FootprintIn(Look look) => Shown(look).Where(bounds => bounds.Bottom > -4).Enclosing();

    private IEnumerable<SKRect> Shown(Look look) => shapes.Where(shape => shape.ShowsIn(look)).Select(shape => shape.Bounds);
}

/// <summary>A part of a drawing that comes in variants. A detail has two: shown (0) and left out (1).</summary>
public sealed record Option(string Name, int VariantCount, bool IsDetail);
