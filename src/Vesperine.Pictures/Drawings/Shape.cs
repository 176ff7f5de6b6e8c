/*
 * Paints one outline in the order fill, lighting, stroke, so that the stroke covers the edge of
 * the lighting. The path arrives already transformed, and Style.Transform only scales the stroke
 * width here. Drawing tests Bounds and ShowsIn first, then calls Draw with a paint shared by its
 * shapes, so each step sets the paint properties it relies on.
 */
namespace Vesperine.Pictures;

/// <summary>One path of a drawing, in the drawing's own coordinates.</summary>
internal sealed class Shape
{
    public static readonly SKColor Ink = new(0x4A, 0x2C, 0x1D);

    private static readonly SKColor ShadeColour = new(0x5A, 0x26, 0x30, 44);
    private static readonly SKColor LightColour = new(0xFF, 0xFC, 0xEB, 74);

    private readonly SKPath path;
    /// <summary>
    /// Everything except the shape, by an inverse fill of the same path; null when the shape is not
    /// lit.
    /// </summary>
    private readonly SKPath? outside;
    private readonly SKRect box;
    private readonly float strokeWidth;

    public Shape(SKPath path, Style style, bool lit)
    {
        this.path = path;
        Style = style;
        box = path.TightBounds;
        strokeWidth = style.Stroke is null ? 0 : style.Transform.MapRadius(style.StrokeWidth);
        outside = lit ? new SKPath(path) { FillType = SKPathFillType.InverseWinding } : null;
        // Half of a stroke lies outside its path: a width of 4 adds 2 on each side. The box itself
        // stays without the stroke, as gradients are spread over it.
        Bounds = box.Grown(strokeWidth / 2);
        if (style.Clip is not null)
        {
            Bounds = SKRect.Intersect(Bounds, style.Clip.TightBounds);
        }
    }

    public Style Style { get; }

    public SKRect Bounds { get; }

    public IEnumerable<string> Tints => (Style.Fill?.Tints ?? []).Concat(Style.Stroke?.Tints ?? []);

    public bool DependsOn(Option option) => Style.Conditions.Any(condition => condition.Option == option.Name);

    public bool ShowsIn(Look look)
    {
        // A shape without conditions shows in every look. An option that the look doesn't mention
        // counts as variant 0.
        foreach (var (option, variant) in Style.Conditions)
        {
            if (look.VariantOf(option) != variant)
            {
                return false;
            }
        }

        return true;
    }

    public void Draw(SKCanvas canvas, SKPaint paint, Look look, bool mirrored)
    {
        if (Style.Clip is not null)
        {
            canvas.Save();
            canvas.ClipPath(Style.Clip, antialias: true);
        }

        paint.Style = SKPaintStyle.Fill;
        if (Style.Fill is not null)
        {
            Style.Fill.Load(paint, look, box, Style.Opacity);
            canvas.DrawPath(path, paint);
        }

        if (outside is not null)
        {
            DrawLighting(canvas, paint, mirrored ? -1 : 1);
        }

        if (Style.Stroke is not null)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = strokeWidth;
            Style.Stroke.Load(paint, look, box, Style.Opacity);
            canvas.DrawPath(path, paint);
        }

        if (Style.Clip is not null)
        {
            canvas.Restore();
        }
    }

    // The shade and the highlight are the slivers that a shifted copy of the shape leaves uncovered. The light comes from
    // the upper left of the picture, so it does not turn round with a mirrored prop.
    private void DrawLighting(SKCanvas canvas, SKPaint paint, int facing)
    {
        // A box of 20 by 100 gets a shade of (3, 4), the height's 10 being cut to 4, and a light
        // of 2.4.
        var shade = new SKPoint(Math.Clamp(box.Width * 0.15f, 2, 6.5f), Math.Clamp(box.Height * 0.1f, 2, 4));
        var light = Math.Clamp(Math.Min(box.Width, box.Height) * 0.12f, 1.8f, 3);
        paint.Shader = null;
        canvas.Save();
        // Keeps the inverse fill, which has no outer edge, inside the shape; only the slivers
        // remain.
        canvas.ClipPath(path, antialias: true);
        canvas.Translate(facing * light, light);
        paint.Color = LightColour;
        canvas.DrawPath(outside, paint);
        // Translations add up, so this first takes back the light's shift. With the numbers above,
        // 2.4 - 5.4 and 2.4 - 6.4 leave (-3, -4), and the shade falls at the lower right.
        canvas.Translate(-facing * (light + shade.X), -(light + shade.Y));
        paint.Color = ShadeColour;
        canvas.DrawPath(outside, paint);
        canvas.Restore();
    }
}
