/*
 * Walks an SVG tree from back to front and turns it into layers of shapes and slots. Read hands
 * each element's Style down to its children, while shapes, options and slots gather in the
 * reader's lists until EndLayer makes a Layer of them. Options outlive a layer, because shapes in
 * several layers may depend on the same one. A reader serves a single ReadLayers call.
 */
using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>
/// Reads the small part of SVG that the art is written in (see docs/pictures.md). A general SVG library would take far longer
/// to start, and would flatten away the tints, options and slots that the composer works with.
/// </summary>
internal sealed class SvgReader
{
    private readonly Dictionary<string, XElement> definitions;
    private readonly List<Layer> layers = [];
    private readonly List<Shape> shapes = [];
    private readonly List<Option> options = [];
    private readonly List<Slot> slots = [];

    /// <summary>
    /// Keys have the form in which attributes refer to them, such as "url(#sky)", so a fill or
    /// clip-path value is looked up as it stands. Only defs directly under the root count, and a
    /// repeated id throws.
    /// </summary>
    private SvgReader(XElement root) => definitions = root
        .Elements(root.Name.Namespace + "defs")
        .Elements()
        .ToDictionary(definition => $"url(#{definition.Text("id")})");

    /// <summary>Reads a file that has no slots.</summary>
    public static Drawing ReadDrawing(XElement root) => ReadLayers(root).Single().Scenery;

    /// <summary>Reads a file as runs of shapes, each with the slots that follow it.</summary>
    public static IReadOnlyList<Layer> ReadLayers(XElement root)
    {
        var reader = new SvgReader(root);
        reader.Read(root, new Style());
        // No later shape closes the last run, so it is closed here; even a file without shapes
        // yields one layer.
        reader.EndLayer();
        return reader.layers;
    }

    private void Read(XElement element, Style inherited)
    {
        var style = StyleOf(element, inherited);
        if (element.Text("data-detail") is { } detail)
        {
            Declare(new Option(detail, 2, IsDetail: true));
            // Added before the switch, so that a group marked as a detail passes the condition on
            // to everything inside it.
            style = style with { Conditions = style.Conditions.Add((detail, 0)) };
        }

        switch (element.Name.LocalName)
        {
            case "defs" or "title":
                break;
            case "svg" or "g":
                ReadGroup(element, style);
                break;
            case "path" when element.Text("data-takes") is not null:
                slots.Add(Slot.Read(element, style.Transform));
                break;
            default:
                // A shape after a slot must cover the slot's props, so it opens a new layer.
                // Shapes A and B, slot S, then shape C give two layers: A and B with S, then C
                // without slots.
                if (slots.Count > 0)
                {
                    EndLayer();
                }

                shapes.Add(new Shape(SvgValues.ParseOutline(element, style.Transform), style, element.Text("class") == "lit"));
                break;
        }
    }

    private void ReadGroup(XElement group, Style style)
    {
        var choice = group.Text("data-choice");
        if (choice is not null)
        {
            Declare(new Option(choice, group.Elements().Count(), IsDetail: false));
        }

        // A child's position is its variant: the third child shows only for variant 2. Every child
        // element counts, so adding or reordering children changes what a variant number means.
        foreach (var (variant, child) in group.Elements().Index())
        {
            Read(child, choice is null ? style : style with { Conditions = style.Conditions.Add((choice, variant)) });
        }
    }

    private void Declare(Option option)
    {
        // Options compare by name, count and kind, so elements in different places can share one.
        if (!options.Contains(option))
        {
            options.Add(option);
        }
    }

    private void EndLayer()
    {
        // This query runs only when Drawing's constructor copies it, which must happen before the
        // shapes are cleared.
        var used = options.Where(option => shapes.Any(shape => shape.DependsOn(option)));
        layers.Add(new Layer(new Drawing(shapes, used), [.. slots]));
        shapes.Clear();
        slots.Clear();
    }

    private Style StyleOf(XElement element, Style inherited)
    {
        // The element's own transform acts first, then those of the groups around it.
        var transform = element.Text("transform") is { } steps
            ? inherited.Transform.PreConcat(SvgValues.ParseTransform(steps))
            : inherited.Transform;
        // Opacities multiply, so 0.5 inside 0.5 gives 0.25, whereas a clip replaces the inherited
        // one. Conditions carry over unchanged.
        return inherited with
        {
            Transform = transform,
            Fill = element.Text("fill") is { } fill ? BrushOf(fill) : inherited.Fill,
            Stroke = element.Text("stroke") is { } stroke ? BrushOf(stroke) : inherited.Stroke,
            StrokeWidth = element.Number("stroke-width", inherited.StrokeWidth),
            Opacity = inherited.Opacity * element.Number("opacity", 1),
            Clip = element.Text("clip-path") is { } clip
                ? SvgValues.ParseOutline(definitions[clip].Elements().Single(), transform)
                : inherited.Clip,
        };
    }

    private Brush? BrushOf(string text)
    {
        if (!definitions.TryGetValue(text, out var gradient))
        {
            // Null paints nothing, unlike a missing attribute, which inherits.
            return text == "none" ? null : SvgValues.ParseColour(text);
        }

        var stops = gradient.Elements().Select(stop => new GradientStop(
            stop.Number("offset"), SvgValues.ParseColour(stop.Text("stop-color") ?? "#000"), stop.Number("stop-opacity", 1)));
        return new GradientBrush(gradient.Name.LocalName == "radialGradient", [.. stops]);
    }
}
