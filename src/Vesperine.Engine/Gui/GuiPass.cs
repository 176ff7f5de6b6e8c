namespace Vesperine.Engine;

/// <summary>What the user did to one control: a click, a new text or a new scroll position.</summary>
internal sealed record GuiAction((GuiKind Kind, int Ordinal) Target, string Text = "", Vector2 Scroll = default);

/// <summary>One run of a GUI callback. It collects the elements and hands at most one action to its control.</summary>
internal sealed class GuiPass(GuiAction? action, Func<string> tooltip)
{
    private readonly Dictionary<GuiKind, int> counts = [];
    private GuiElement? openGroup;

    public GuiElement Root { get; } = new(GuiKind.Column);

    /// <summary>In drawing order.</summary>
    public List<GuiElement> Elements { get; } = [];

    public bool Enabled { get; set; } = true;
    public Vector2 Origin { get; set; }
    public float Scale { get; set; } = 1;
    public string Tooltip => tooltip();

    /// <summary>From GUI units to the screen's design units.</summary>
    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Origin) * Matrix3x2.CreateScale(1 / Display.PixelScale);

    /// <summary>Appends an element to the open group, and returns what the user did to it.</summary>
    public GuiAction? Add(GuiElement element)
    {
        var ordinal = counts.GetValueOrDefault(element.Kind);
        counts[element.Kind] = ordinal + 1;
        (element.Id, element.Enabled, element.Parent) = ((element.Kind, ordinal), Enabled, openGroup ?? Root);
        element.Parent.Children.Add(element);
        Elements.Add(element);
        return Enabled && action?.Target == element.Id ? action : null;
    }

    public GuiAction? Open(GuiElement group)
    {
        var result = Add(group);
        openGroup = group;
        return result;
    }

    /// <summary>Also closes whatever was left open inside the group.</summary>
    public void Close(GuiElement group) => openGroup = group.Parent;
}
