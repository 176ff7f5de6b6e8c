/*
 * Turns attribute text into numbers, brushes, matrices and paths for the SVG reader, the slots and
 * the props. A missing attribute gives null, a default or an empty array, while a number, colour,
 * transform step or element that can't be read throws. ParseOutline joins the parts: it builds a
 * path from path data or a basic shape, then moves it into the drawing's coordinates.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>Reads the values of SVG attributes: numbers, word lists, colours, transforms and outlines.</summary>
internal static partial class SvgValues
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// The default stands in only for a missing attribute; text such as "4px" throws.
    /// </summary>
    public static float Number(this XElement element, string name, float absent = 0) =>
        element.Text(name) is { } text ? ParseNumber(text) : absent;

    public static string[] Words(this XElement element, string name) =>
        element.Text(name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Reads "#RRGGBB" or "var(--tint, #RRGGBB)".</summary>
    public static SolidBrush ParseColour(string text) => TintPattern().Match(text) is { Success: true } tint
        ? new SolidBrush(SKColor.Parse(tint.Groups[2].Value), tint.Groups[1].Value)
        : new SolidBrush(SKColor.Parse(text), null);

    /// <summary>
    /// Text without any step gives the identity. A step must have one of the listed names with a
    /// matching count of numbers, so "translate(5)" throws.
    /// </summary>
    public static SKMatrix ParseTransform(string text)
    {
        var result = SKMatrix.Identity;
        foreach (Match step in TransformPattern().Matches(text))
        {
            var numbers = step.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(ParseNumber);
            // Each step goes in front of the earlier ones, so the rightmost acts first, as in SVG:
            // "translate(10 0) scale(2)" takes x = 3 to 6 and then to 16.
            result = result.PreConcat((step.Groups[1].Value, numbers.ToArray()) switch
            {
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                _ => throw new FormatException($"Unsupported transform \"{step.Value}\"."),
            });
        }

        return result;
    }

    public static SKPath ParseOutline(XElement element, SKMatrix transform)
    {
        var path = element.Name.LocalName == "path"
            ? SKPath.ParseSvgPathData(element.Text("d")) ?? throw new FormatException($"Bad path \"{element.Text("d")}\".")
            : ParseBasicShape(element);
        // Changes the path in place, so the bounds, clips and slot lines taken from it later are
        // in drawing coordinates.
        path.Transform(transform);

        // Skia works this out when it first needs it, and from then on anti-aliases the path a little differently. Settled now,
        // a picture's pixels don't depend on what was drawn before it.
        _ = path.IsConvex;
        return path;
    }

    private static SKPath ParseBasicShape(XElement element)
    {
        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "rect":
                var box = SKRect.Create(
                    element.Number("x"), element.Number("y"), element.Number("width"), element.Number("height"));
                // One radius serves both directions, as ry is not read; without rx the corners are
                // square.
                builder.AddRoundRect(box, element.Number("rx"), element.Number("rx"));
                break;
            case "circle":
                builder.AddCircle(element.Number("cx"), element.Number("cy"), element.Number("r"));
                break;
            case "ellipse":
                // An empty rectangle at the centre, which the radii then inflate: cx 10 with rx 4
                // spans 6 to 14.
                var centre = SKRect.Create(element.Number("cx"), element.Number("cy"), 0, 0);
                builder.AddOval(SKRect.Inflate(centre, element.Number("rx"), element.Number("ry")));
                break;
            default:
                throw new FormatException($"Unsupported element <{element.Name.LocalName}>.");
        }

        // The path passes to the caller and outlives the builder, which is disposed here.
        return builder.Detach();
    }

    /// <summary>
    /// The invariant culture keeps "0.5" a half on machines that write decimals with a comma.
    /// </summary>
    private static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// "var(--leaf, #336699)" gives the tint "leaf" and the colour "#336699". The anchors demand
    /// the whole text, so a bare colour doesn't match and becomes a brush without a tint.
    /// </summary>
    [GeneratedRegex(@"^var\(--([\w-]+), *(#\w+)\)$")]
    private static partial Regex TintPattern();

    /// <summary>
    /// "rotate(45 10 10)" gives "rotate" and "45 10 10"; text between steps is skipped.
    /// </summary>
    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformPattern();
}
