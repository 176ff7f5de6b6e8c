/*
 * Turns a fill or stroke into settings on a paint. Shape calls Load before it draws a path, and
 * each brush sets both colour and shader, because one paint serves shape after shape and would
 * otherwise keep the last gradient. Gradient stops hold solid brushes, so a tint resolves the same
 * way in a blend as in a plain colour.
 */
namespace Vesperine.Pictures;

/// <summary>What fills or strokes a shape.</summary>
internal abstract record Brush
{
    public abstract IEnumerable<string> Tints { get; }

    public abstract void Load(SKPaint paint, Look look, SKRect bounds, float opacity);
}

/// <summary>A plain colour, which a look may replace when it is named as a tint.</summary>
internal sealed record SolidBrush(SKColor Colour, string? Tint) : Brush
{
    public override IEnumerable<string> Tints => Tint is null ? [] : [Tint];

    public SKColor Resolve(Look look, float opacity)
    {
        var colour = Tint is not null && look.Tints.TryGetValue(Tint, out var tinted) ? tinted : Colour;
        // The opacity replaces the colour's own alpha and must lie from 0 to 1; 0.5 gives 127, as
        // the cast drops the fraction of 127.5.
        return colour.WithAlpha((byte)(255 * opacity));
    }

    public override void Load(SKPaint paint, Look look, SKRect bounds, float opacity)
    {
        paint.Shader = null;
        paint.Color = Resolve(look, opacity);
    }
}

/// <summary>A blend that runs down the shape, or outwards from its middle.</summary>
internal sealed record GradientBrush(bool Radial, IReadOnlyList<GradientStop> Stops) : Brush
{
    public override IEnumerable<string> Tints => Stops.SelectMany(stop => stop.Brush.Tints);

    public override void Load(SKPaint paint, Look look, SKRect bounds, float opacity)
    {
        var colours = Stops.Select(stop => stop.Brush.Resolve(look, stop.Opacity * opacity)).ToArray();
        var offsets = Stops.Select(stop => stop.Offset).ToArray();
        // Stretches a unit square over the bounds: for a 40 by 20 shape at (10, 5), the point
        // (0.5, 1) lands on (30, 25).
        var box = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        using var shader = Radial
            ? SKShader.CreateRadialGradient(new(0.5f, 0.5f), 0.5f, colours, offsets, SKShaderTileMode.Clamp, box)
            : SKShader.CreateLinearGradient(new(0, 0), new(0, 1), colours, offsets, SKShaderTileMode.Clamp, box);
        // The paint's alpha also fades a shader, so it must be opaque here; the stops already
        // carry the opacity.
        paint.Color = SKColors.Black;
        paint.Shader = shader;
    }
}

internal sealed record GradientStop(float Offset, SolidBrush Brush, float Opacity);
