namespace Vesperine.Engine;

/// <summary>A control or a group, as one pass described it. It lives until the next pass.</summary>
public sealed class GuiElement
{
    internal GuiElement(GuiKind kind, string text = "", GuiWidth width = default) => (Kind, Text, Width) = (kind, text, width);

    public GuiKind Kind { get; }
    public string Text { get; }
    public bool Enabled { get; internal set; }

    /// <summary>Whether a toggle is ticked, or a toolbar's button is the selected one.</summary>
    public bool IsOn { get; internal init; }

    public bool TakesClicks => Kind is GuiKind.Button or GuiKind.Toggle or GuiKind.TextField;

    internal GuiWidth Width { get; }
    internal string Tooltip { get; init; } = "";
    internal GuiElement? Parent { get; set; }
    internal List<GuiElement> Children { get; } = [];

    /// <summary>The kind and the count of earlier elements of that kind: what recognises a control in the next pass.</summary>
    internal (GuiKind Kind, int Ordinal) Id { get; set; }

    /// <summary>In GUI units, with the scrolling applied.</summary>
    internal Rect Rect { get; set; }

    /// <summary>A scroll view's position, and the size of what it scrolls.</summary>
    internal Vector2 Scroll { get; set; }

    internal Vector2 ContentSize { get; set; }
    internal Vector2 ScrollRange => Vector2.Max(Vector2.Zero, ContentSize - Rect.Size);

    /// <summary>The text, broken into lines by the layout.</summary>
    internal List<string> Lines { get; set; } = [];

    internal GuiElement? ScrollView => Kind == GuiKind.ScrollView ? this : Parent?.ScrollView;

    public override string ToString() => $"{Kind} \"{Text}\"";

    internal bool Shows(Vector2 point) => Rect.Contains(point) && Parent?.ScrollView?.Shows(point) != false;
}
