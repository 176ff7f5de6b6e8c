namespace Vesperine.Engine;

/// <summary>
/// Works the immediate-mode GUI of a headless host through the real pointer and keyboard. A control is named by a trail
/// of labels, each found after the one before: <c>("Rank", "= 5")</c>. A label that ends in "..." is a beginning.
/// </summary>
public static class HeadlessGui
{
    private const string Ellipsis = "...";

    extension(HeadlessHost host)
    {
        /// <summary>Everything that the GUI shows or could scroll to, the pane in front first.</summary>
        public IEnumerable<GuiElement> GuiElements => Surfaces(host).SelectMany(surface => surface.Elements);

        public GuiElement? FindGui(params string[] trail) =>
            Surfaces(host).Select(surface => Follow(surface.Elements, trail).FirstOrDefault()).FirstOrDefault(hit => hit != null);

        /// <summary>Waits for the control, scrolls it into view and clicks it.</summary>
        public void ClickGui(params string[] trail) => host.ClickGui(WaitForTrail(host, trail));

        /// <summary>Clicks an element of the latest frame.</summary>
        public void ClickGui(GuiElement element) => host.TapAt(Reveal(host, element));

        public void HoverGui(params string[] trail)
        {
            host.Stage.Input.MouseMove(Reveal(host, WaitForTrail(host, trail)));
            host.Step();
        }

        /// <summary>Replaces the content of the first text field after the trail.</summary>
        public void TypeInGui(string text, params string[] trail)
        {
            var label = WaitForTrail(host, trail);
            var field = host.GuiElements.SkipWhile(other => other != label).First(other => other.Kind == GuiKind.TextField);
            host.ClickGui(field);
            host.Press(Key.End);
            foreach (var _ in field.Text)
            {
                host.Stage.Input.KeyDown(Key.Backspace);
            }

            host.Type(text);
        }
    }

    private static GuiSurface[] Surfaces(HeadlessHost host) =>
        [.. host.Stage.RootsInDrawOrder().Select(root => root.Get<GuiSurface>()).OfType<GuiSurface>().Reverse()];

    /// <summary>The elements from the trail's end on.</summary>
    private static IEnumerable<GuiElement> Follow(IEnumerable<GuiElement> elements, string[] trail) => trail.Index().Aggregate(
        elements, (rest, step) => rest.Skip(step.Index == 0 ? 0 : 1).SkipWhile(element => !Matches(element, step.Item)));

    private static bool Matches(GuiElement element, string label) => label.EndsWith(Ellipsis, StringComparison.Ordinal)
        ? element.Text.StartsWith(label[..^Ellipsis.Length], StringComparison.Ordinal)
        : element.Text == label;

    private static GuiElement WaitForTrail(HeadlessHost host, string[] trail)
    {
        host.WaitUntil(() => host.FindGui(trail) is not null, what: $"the control {string.Join(" > ", trail)}");
        return host.FindGui(trail)!;
    }

    /// <summary>Scrolls to the element, and returns its middle on the screen.</summary>
    private static Vector2 Reveal(HeadlessHost host, GuiElement element)
    {
        var surface = Surfaces(host).First(candidate => candidate.Elements.Contains(element));
        if (element.ScrollView is { } view && !element.Shows(element.Rect.Center))
        {
            surface.ScrollTo(view, view.Scroll + element.Rect.Center - view.Rect.Center);
            element = surface.Elements.First(moved => moved.Id == element.Id);
        }

        var point = surface.ToScreen(element.Rect.Center);
        return Display.SafeArea.Contains(point) ? point : throw new InvalidOperationException($"{element} lies off the screen.");
    }
}
