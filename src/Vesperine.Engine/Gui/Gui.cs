namespace Vesperine.Engine;

/// <summary>
/// The immediate-mode GUI, for developers' tools. The callback of a <see cref="GuiPane"/> describes its controls anew in
/// every pass, top to bottom, and each call answers with what the user has done to that control. A pass may return or
/// throw at any point.
/// </summary>
public static class Gui
{
    internal static GuiPass? Running { get; set; }

    /// <summary>While false, the controls that follow are greyed out and ignore the user. Each pass begins with true.</summary>
    public static bool Enabled { get => Pass.Enabled; set => Pass.Enabled = value; }

    /// <summary>The tooltip of the label under the pointer; empty when there is none.</summary>
    public static string Tooltip => Pass.Tooltip;

    private static GuiPass Pass => Running ?? throw new InvalidOperationException("Controls belong in a GuiPane's callback.");

    /// <summary>Places this pass on the screen: its top-left corner in pixels, and the pixels to a GUI unit.</summary>
    public static void SetMatrix(Vector2 origin, float scale) => (Pass.Origin, Pass.Scale) = (origin, scale);

    public static Group Row() => Open(new GuiElement(GuiKind.Row));

    public static Group Column() => Open(new GuiElement(GuiKind.Column));

    /// <summary>A column in a window of fixed size, which the wheel, a drag or the bars move on both axes.</summary>
    public static Group ScrollView(ref Vector2 position, Vector2 size)
    {
        var view = new GuiElement(GuiKind.ScrollView) { Rect = new Rect(Vector2.Zero, size) };
        view.Scroll = position = Pass.Open(view)?.Scroll ?? position;
        return new Group(view);
    }

    /// <summary>Room along the axis of the open group.</summary>
    public static void Space(float units) => Pass.Add(new GuiElement(GuiKind.Space, width: units));

    public static void Label(string text, GuiWidth width = default, string tooltip = "") =>
        Pass.Add(new GuiElement(GuiKind.Label, text, width) { Tooltip = tooltip });

    /// <summary>A text on a plate, at a place of its own outside the layout.</summary>
    public static void Box(Rect rect, string text) => Pass.Add(new GuiElement(GuiKind.Box, text) { Rect = rect });

    /// <summary>True in one pass for each click.</summary>
    public static bool Button(string text, GuiWidth width = default) =>
        Pass.Add(new GuiElement(GuiKind.Button, text, width)) is not null;

    public static bool Toggle(bool value, string text = "", GuiWidth width = default) =>
        value ^ (Pass.Add(new GuiElement(GuiKind.Toggle, text, width) { IsOn = value }) is not null);

    /// <summary>A row of choices that share a width. Returns the selected index, which may be -1 for none.</summary>
    public static int Toolbar(int selected, IReadOnlyList<string> titles, float width)
    {
        var each = (width + GuiSkin.Gap) / titles.Count - GuiSkin.Gap;
        var result = selected;
        using var row = Row();
        for (var i = 0; i < titles.Count; i++)
        {
            if (Pass.Add(new GuiElement(GuiKind.Button, titles[i], each) { IsOn = i == selected }) is not null)
            {
                result = i;
            }
        }

        return result;
    }

    /// <summary>Returns the text as the user has changed it; pass that in next time to keep the change.</summary>
    public static string TextField(string text, GuiWidth width = default) =>
        Pass.Add(new GuiElement(GuiKind.TextField, text, width))?.Text ?? text;

    private static Group Open(GuiElement group)
    {
        Pass.Open(group);
        return new Group(group);
    }

    /// <summary>An open group; disposing of it closes the group.</summary>
    public sealed class Group : IDisposable
    {
        private readonly GuiElement element;

        internal Group(GuiElement element) => this.element = element;

        public void Dispose() => Pass.Close(element);
    }
}
