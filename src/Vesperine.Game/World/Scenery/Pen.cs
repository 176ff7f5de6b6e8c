using System.Collections.Concurrent;
using SkiaSharp;

namespace Vesperine.World;

/// <summary>
/// Draws the map's forms in the house style: a flat fill, a shade on the lower right, a highlight on the upper left, and the
/// dark-brown outline. Shapes are written as SVG path data and parsed once.
/// </summary>
internal sealed class Pen : IDisposable
{
    public static readonly Color Ink = Color.Hex("#4A2C1D");

    private static readonly ConcurrentDictionary<string, SKPath> Parsed = new();
    private static readonly ConcurrentDictionary<string, (SKPath Light, SKPath Shade)> Slivers = new();
    private static readonly Color ShadeColour = Color.Hex("#5A26302E"), LightColour = Color.Hex("#FFFCEB50");

    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint line = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public Pen(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; }

    /// <summary>The outline's width in the current units; a prop drawn small sets a thinner one.</summary>
    public float Weight { get; set; } = 2.4f;

    public static SKPath Path(string data) =>
        Parsed.GetOrAdd(data, d => SKPath.ParseSvgPathData(d) ?? throw new FormatException($"Bad path \"{d}\"."));

    public static SKPath Box(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddRect(rect);
        return builder.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(rect);
        return builder.Detach();
    }

    /// <summary>A form: fill, light and outline.</summary>
    public void Form(string data, Color color, bool lit = true)
    {
        var path = Path(data);
        Flat(path, color);
        if (lit)
        {
            var (light, shade) = Slivers.GetOrAdd(data, _ => CutSlivers(path));
            Flat(light, LightColour);
            Flat(shade, ShadeColour);
        }

        Outline(path, Ink);
    }

    public void Form(SKPath path, Color color, bool lit = true)
    {
        Flat(path, color);
        if (lit)
        {
            Light(path);
        }

        Outline(path, Ink);
    }

    public void Flat(string data, Color color) => Flat(Path(data), color);

    public void Flat(SKPath path, Color color)
    {
        fill.Color = color;
        fill.Shader = null;
        Canvas.DrawPath(path, fill);
    }

    /// <summary>A fill that fades from one colour at the top of the path's bounds to another at the bottom.</summary>
    public void Graded(SKPath path, Color top, Color bottom)
    {
        var box = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        fill.Color = Color.White;
        fill.Shader = shader;
        Canvas.DrawPath(path, fill);
        fill.Shader = null;
    }

    public void Outline(string data, Color color, float? width = null) => Outline(Path(data), color, width);

    public void Outline(SKPath path, Color color, float? width = null)
    {
        line.Color = color;
        line.StrokeWidth = width ?? Weight;
        Canvas.DrawPath(path, line);
    }

    /// <summary>A line that is drawn only here, so it is not kept.</summary>
    public void Stroke(string data, Color color, float width)
    {
        using var path = SKPath.ParseSvgPathData(data);
        Outline(path, color, width);
    }

    /// <summary>The soft dark ellipse where a form meets the ground.</summary>
    public void Shadow(float x, float y, float halfWidth, float alpha = 0.2f)
    {
        fill.Color = Ink.WithAlpha(alpha);
        Canvas.DrawOval(new SKRect(x - halfWidth, y - halfWidth * 0.16f, x + halfWidth, y + halfWidth * 0.16f), fill);
    }

    public void Dot(float x, float y, float radius, Color color, bool outlined = true)
    {
        fill.Color = color;
        Canvas.DrawCircle(x, y, radius, fill);
        if (outlined)
        {
            line.Color = Ink;
            line.StrokeWidth = Weight * 0.7f;
            Canvas.DrawCircle(x, y, radius, line);
        }
    }

    /// <summary>Moves and scales the drawing of one prop; dispose the result to return.</summary>
    public Placement At(float x, float y, float scale = 1, bool mirrored = false)
    {
        var placement = new Placement(this, Weight);
        Canvas.Save();
        Canvas.Translate(x, y);
        Canvas.Scale(mirrored ? -scale : scale, scale);
        Weight /= scale;
        return placement;
    }

    public void Dispose()
    {
        fill.Dispose();
        line.Dispose();
    }

    // The shade and the highlight are the slivers that a shifted copy of the form leaves uncovered.
    private static (float Light, SKPoint Shade) Offsets(SKPath path)
    {
        var box = path.Bounds;
        var light = Math.Clamp(MathF.Min(box.Width, box.Height) * 0.1f, 1.5f, 4f);
        return (light, new SKPoint(Math.Clamp(box.Width * 0.14f, 2, 9), Math.Clamp(box.Height * 0.1f, 2, 6)));
    }

    // Cut once for a form that is drawn often, so that painting it is two plain fills.
    private static (SKPath Light, SKPath Shade) CutSlivers(SKPath path)
    {
        var (light, shade) = Offsets(path);
        return (Cut(light, light), Cut(-shade.X, -shade.Y));

        SKPath Cut(float dx, float dy)
        {
            using var shifted = new SKPath(path);
            shifted.Transform(SKMatrix.CreateTranslation(dx, dy));
            return path.Op(shifted, SKPathOp.Difference) ?? new SKPath();
        }
    }

    private void Light(SKPath path)
    {
        var (light, shade) = Offsets(path);
        Sliver(path, light, light, LightColour);
        Sliver(path, -shade.X, -shade.Y, ShadeColour);
    }

    private void Sliver(SKPath path, float dx, float dy, Color color)
    {
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        Canvas.Translate(dx, dy);
        Canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
        Canvas.Translate(-dx, -dy);
        fill.Color = color;
        Canvas.DrawPaint(fill);
        Canvas.Restore();
    }

    public readonly struct Placement(Pen pen, float weight) : IDisposable
    {
        public void Dispose()
        {
            pen.Canvas.Restore();
            pen.Weight = weight;
        }
    }
}
