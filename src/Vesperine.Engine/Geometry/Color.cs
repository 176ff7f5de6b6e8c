/*
 * Holds a colour as four floats and converts it to and from Skia's 8-bit channels and hex text.
 * Both hex methods share one parser, and only Hex throws on text it can't read.
 */
using System.Globalization;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    public static implicit operator SKColor(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static implicit operator Color(SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // This number style turns away signs, spaces and a 0x prefix, so nothing but hex digits
        // passes.
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        var bits = digits.Length <= 4 ? 4 : 8;
        var max = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
        {
            // Without alpha digits an opaque alpha is appended, so the channels sit at the same
            // places either way: #F80 is 0xF80, then 0xF80F, and reads as 1, 8/15, 0 and 1.
            value = value << bits | max;
        }

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int index) => (value >> (index * bits) & max) / (float)max;
    }

    /// <summary>Interpolates without clamping <paramref name="t"/>.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The cast truncates, so the added half rounds to the nearest: 0.5 becomes 128. The
    /// constructor accepts channels outside 0 to 1; they are clamped here.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
