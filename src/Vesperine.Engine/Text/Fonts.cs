using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>The typefaces among the resources.</summary>
public static class Fonts
{
    /// <summary>Our typeface lacks it, so it is drawn as a barred <see cref="RubleStem"/>.</summary>
    internal const string Ruble = "₽", RubleStem = "P";

    private const float MeasuringSize = 64;

    private static readonly Dictionary<string, SKFont> Loaded = [];

    public static bool HasGlyphs(string font, string text) =>
        Get(font, MeasuringSize).ContainsGlyphs(text.Replace(Ruble, RubleStem));

    /// <summary>The shared font object, set to that size.</summary>
    public static SKFont Get(string font, float size)
    {
        if (!Loaded.TryGetValue(font, out var loaded))
        {
            using var stream = Resources.Open(font) ?? throw new FileNotFoundException($"No such font: {font}");
            using var data = SKData.Create(stream);
            Loaded[font] = loaded = new SKFont(SKTypeface.FromData(data))
            {
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
        }

        loaded.Size = size;
        return loaded;
    }

    /// <summary>The width at size 1. Without hinting, widths are in proportion to the size.</summary>
    internal static float Measure(string font, string text) =>
        Get(font, MeasuringSize).MeasureText(text == Ruble ? RubleStem : text) / MeasuringSize;
}
