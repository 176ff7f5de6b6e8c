namespace Vesperine.Commerce;

/// <summary>A pane with one label in it, shown and hidden as a whole.</summary>
public sealed class PaneText(Label label) : Component
{
    public string text { get => label.Text; set => label.Text = value; }

    public bool visible { get => Node.Active; set => Node.Active = value; }

    /// <param name="pane">Builds the pane around the label; without it the label is the whole pane.</param>
    public static PaneText Of(Label label, Func<Label, Node>? pane = null) =>
        (pane?.Invoke(label) ?? label.Node).Add(new PaneText(label));
}
