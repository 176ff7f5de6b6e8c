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

    private static string? MisprintOf(Label label) => label switch
    {
        { Overflows: true } => $"overflows its box of {label.Node.ActualSize}",
        _ when !Fonts.HasGlyphs(label.Style.Font, label.PlainText) => "has a character that the font lacks",
        _ when Unfinished().IsMatch(label.PlainText) => "is unfinished",
        { Literal: false } when Tag().IsMatch(label.PlainText) => "shows a tag",
        _ => null,
    };

    private static string Describe(Label label, string fault) => $"\"{label.PlainText}\" {fault} ({label.Node.Path})";

    private static bool IsShown(Node? node) => node is null || (node is { Alpha: > 0, Scale: { X: not 0, Y: not 0 } } && IsShown(node.Parent));

    private static bool IsClipped(Node node) => node.Parent is { } parent && (parent.Clips || IsClipped(parent));

    private static bool IsOnScreen(Rect rect) =>
        rect is { X: >= -Tolerance, Y: >= -Tolerance }
        && rect.Right <= Display.Size.X + Tolerance
        && rect.Bottom <= Display.Size.Y + Tolerance;

    [GeneratedRegex(@"\bundefined\b|\{\d\}")]
    private static partial Regex Unfinished();

    [GeneratedRegex("</?(color|size|sprite|br)")]
    private static partial Regex Tag();
}
