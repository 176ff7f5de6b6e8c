using System.Text.RegularExpressions;

namespace Vesperine.Scenarios;

/// <summary>Reads every label that the player can see, and reports those that could not be shipped.</summary>
internal static partial class Proofreader
{
    private const float Tolerance = 1;

    public static IEnumerable<Label> VisibleLabels() =>
        Scene.FindAll<Label>().Where(label => label is { Enabled: true, Text.Length: > 0, Color.A: > 0 } && IsShown(label.Node));

    /// <summary>Labels whose text is wrong, or too large for its box.</summary>
    public static List<string> Misprints() =>
    [
        .. from label in VisibleLabels()
           let fault = MisprintOf(label)
           where fault is not null
           select Describe(label, fault),
    ];

    /// <summary>Labels that reach beyond the screen, with their places. Scrolls and worlds are meant to do that.</summary>
    public static List<string> Strays() =>
    [
        .. from label in VisibleLabels()
           where label.Node.Root.Camera is null && !IsClipped(label.Node) && !IsOnScreen(label.Node.ScreenRect)
           select Describe(label, $"lies off the screen, at {label.Node.ScreenRect}"),
    ];

    /// <summary>Labels whose letters, shrunk and scaled, are smaller on the screen than so many units.</summary>
    public static List<string> SmallPrint(float smallest) =>
    [
        .. from label in VisibleLabels()
           let size = label.FittedSize * Vector2.Distance(label.Node.ToScreen(Vector2.Zero), label.Node.ToScreen(Vector2.UnitY))
           where size < smallest
           select Describe(label, $"is only {size:F0} units high"),
    ];

    /// <summary>
    /// Labels whose letters a frame cuts short, and pairs whose letters cross. Only labels at rest, and of one popup, one
    /// screen or one world, are compared: a popup covers what lies below it, and a label on a plate of its own covers what
    /// lies below the plate. A scroll may cut what it has scrolled half away. A tooltip covers no text of a popup.
    /// </summary>
    public static List<string> Crowding()
    {
        var faults = new List<string>();
        var seen = new List<(Label Label, Rect Ink, Node Layer)>();
        foreach (var label in VisibleLabels().Where(IsOpaque))
        {
            var (shown, frame) = Cut(label.Node, InkOf(label));
            if (shown is not { } ink)
            {
                continue;
            }

            if (frame is not null)
            {
                faults.Add(Describe(label, $"is cut short by {frame.Path}"));
            }

            var layer = label.Node.GetInParents<BasePopup>()?.Node ?? label.Node.Root;
            faults.AddRange(
                from other in seen
                where other.Layer == layer
                let overlap = Overlap(ink, other.Ink)
                where overlap is { Width: > Tolerance, Height: > Tolerance } && !IsOnPlateOver(label, other.Label, overlap)
                select Describe(label, $"runs into \"{other.Label.PlainText}\" ({other.Label.Node.Path})"));
            seen.Add((label, ink, layer));
        }

        faults.AddRange(UnderTooltips());
        return faults;
    }

    /// <summary>Labels of a popup that a tooltip hides: a tooltip explains a part of the popup, and leaves its words readable.</summary>
    private static IEnumerable<string> UnderTooltips() =>
        from tip in Scene.FindAll<CommonTooltip>()
        where tip.root is { } root && IsShown(root)
        from label in VisibleLabels()
        where !label.Node.IsWithin(tip.Node) && label.Node.GetInParents<BasePopup>() is not null
        let overlap = Overlap(InkOf(label), tip.root!.ScreenRect)
        where overlap is { Width: > Tolerance, Height: > Tolerance }
        select Describe(label, $"lies under the tooltip {tip.Node.Path}");

    private static string? MisprintOf(Label label) => label switch
    {
        { Overflows: true } => $"overflows its box of {label.Node.ActualSize}",
        _ when !Fonts.HasGlyphs(label.Style.Font, label.PlainText) => "has a character that the font lacks",
        _ when Unfinished().IsMatch(label.PlainText) => "is unfinished",
        { Literal: false } when Tag().IsMatch(label.PlainText) => "shows a tag",
        _ => null,
    };

    private static string Describe(Label label, string fault) => $"\"{label.PlainText}\" {fault} ({label.Node.Path})";

    private static bool IsShown(Node? node) =>
        node is null || (node is { Alpha: > 0, Scale: { X: not 0, Y: not 0 } } && IsShown(node.Parent));

    private static bool IsClipped(Node node) => node.Parent is { } parent && (parent.Clips || IsClipped(parent));

    /// <summary>The letters on the screen, without the room that lines leave above and below the letters.</summary>
    private static Rect InkOf(Label label)
    {
        var rect = label.TextRect;
        var (top, bottom) = (new Vector2(0, 0.2f * label.FittedSize), new Vector2(0, 0.12f * label.FittedSize));
        var (from, to) = (label.Node.ToScreen(rect.Position + top), label.Node.ToScreen(rect.Position + rect.Size - bottom));
        return new Rect(Vector2.Min(from, to), Vector2.Abs(to - from));
    }

    private static bool IsOpaque(Label label)
    {
        var alpha = label.Color.A;
        for (var node = label.Node; node is not null; node = node.Parent)
        {
            alpha *= node.Alpha;
        }

        return alpha > 0.99f;
    }

    /// <summary>Whether the later label sits on an opaque picture, drawn after the other, that hides where they meet.</summary>
    private static bool IsOnPlateOver(Label later, Label earlier, Rect overlap)
    {
        for (var node = later.Node; node is not null && !earlier.Node.IsWithin(node); node = node.Parent)
        {
            if (node.Get<Image>() is { Enabled: true, Color.A: > 0.99f } image && (image.Sprite is not null || image.IsSolid)
                && Contains(node.ScreenRect, overlap))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Tolerance && inner.Y >= outer.Y - Tolerance
        && inner.Right <= outer.Right + Tolerance && inner.Bottom <= outer.Bottom + Tolerance;

    /// <summary>What a node's clipping ancestors leave of a rectangle, and a frame that cuts it short.</summary>
    private static (Rect? Shown, Node? Frame) Cut(Node node, Rect rect)
    {
        Node? frame = null;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (!parent.Clips)
            {
                continue;
            }

            var bounds = parent.ScreenRect;
            if (Overlap(rect, bounds) is not { Width: > 0, Height: > 0 } inside)
            {
                return (null, null);
            }

            var cut = inside.Width < rect.Width - Tolerance || inside.Height < rect.Height - Tolerance;
            if (cut && parent.Get<ScrollView>() is null)
            {
                frame ??= parent;
            }

            rect = inside;
        }

        return (rect, frame);
    }

    private static Rect Overlap(Rect a, Rect b)
    {
        var (from, to) = (Vector2.Max(a.Position, b.Position), Vector2.Min(a.Position + a.Size, b.Position + b.Size));
        return new Rect(from, Vector2.Max(to - from, Vector2.Zero));
    }

    private static bool IsOnScreen(Rect rect) =>
        rect is { X: >= -Tolerance, Y: >= -Tolerance }
        && rect.Right <= Display.Size.X + Tolerance
        && rect.Bottom <= Display.Size.Y + Tolerance;

    [GeneratedRegex(@"\bundefined\b|\{\d\}")]
    private static partial Regex Unfinished();

    [GeneratedRegex("</?(color|size|sprite|br)")]
    private static partial Regex Tag();
}
