namespace Vesperine.Framework;

/// <summary>
/// The parts that templates are built from. Each comes back detached, sized by its content and centred in its parent;
/// <see cref="Placing"/> changes that. A component converts to its node wherever a child is expected.
/// </summary>
public static partial class Ui
{
    /// <summary>Children on top of each other, placed by their anchors; as large as the largest of them.</summary>
    public static Node Stack(params Node?[] children) => new("", children);

    /// <summary>A root that covers the window.</summary>
    public static Node Screen(params Node?[] children) => Stack(children).Fill();

    public static Node Column(float gap, params Node?[] children) => Line(vertical: true, gap, children);

    public static Node Row(float gap, params Node?[] children) => Line(vertical: false, gap, children);

    public static Node Grid(int columns, float gap, params Node?[] children) =>
        Stack(children).Add(new GridLayout(columns) { Gap = gap });

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => new Node().Flexible();

    /// <summary>Where the children of a row, column, grid or panel go when there is room to spare.</summary>
    public static Node Aligned(this Node layout, Vector2 align)
    {
        layout.Get<Layout>()!.Align = align;
        return layout;
    }

    public static Node Padded(this Node layout, Insets padding)
    {
        layout.Get<Layout>()!.Padding = padding;
        return layout;
    }

    /// <summary>A picture from Resources/Art, in proportion; with a size, it fits a square of that side.</summary>
    public static Image Sprite(Art art, float size = Node.Auto) => Sprite(art.Load()).Sized(size);

    public static Image Sprite(Sprite? sprite = null) => new Node().Add(new Image { Sprite = sprite });

    /// <summary>A picture that covers its parent, cut off where the proportions differ.</summary>
    public static Image Backdrop(Art art) =>
        new Node().Fill().Floating().Add(new Image { Sprite = art.Load(), Fit = ImageFit.Cover });

    /// <summary>A flat colour over the whole parent.</summary>
    public static Image Veil(Color color) => new Node().Fill().Floating().Add(new Image { IsSolid = true, Color = color });

    /// <summary>One of the <see cref="Shapes"/> around a column of children.</summary>
    public static Node Panel(Sprite background, Insets padding, params Node?[] children) =>
        Sprite(background).Holding(children).Node.Add(new LineLayout(vertical: true) { Gap = Theme.SmallGap, Padding = padding });

    /// <summary>
    /// A popup's body: paper in a wooden frame, as tall as its content, under a <see cref="Ribbon"/>. The children form
    /// a column; a <see cref="CloseButton"/> among them goes to the corner.
    /// </summary>
    public static Node Dialog(float width, Label? title, params Node?[] children)
    {
        var dialog = Panel(Shapes.Dialog, new Insets(36, title is null ? 36 : 62, 36, 40), children).Wide(width).Blocking();
        dialog.Get<Layout>()!.Gap = Theme.Gap;
        dialog.Get<Image>()!.Opaque = Shapes.DialogSolid;
        return dialog.Holding(
            Sprig(Anchor.BottomLeft),
            Sprig(Anchor.BottomRight).Mirrored(),
            title?.Wide(Math.Clamp(width - 110, 0, 560)).CenteredAt(Anchor.Top, 0, 10).Floating());
    }

    public static Label Ribbon()
    {
        var label = Sprite(Shapes.Ribbon).Sized(420, 78).Node.Add(new Label(Theme.Outlined with { Size = Theme.TitleSize }));
        label.Padding = new Insets(Shapes.RibbonTail + 16, 0, Shapes.RibbonTail + 16, 12);
        return label;
    }

    /// <summary>One line of dark text; it shrinks when it runs out of room.</summary>
    public static Label Text(string text = "", float size = Theme.BodySize) => Label(Theme.Body with { Size = size }, text);

    public static Label Heading(string text = "", float size = Theme.HeadingSize) =>
        Label(Theme.Heading with { Size = size }, text);

    /// <summary>One line of cream text in an outline, for scenery and coloured faces.</summary>
    public static Label Outlined(string text = "", float size = Theme.HeadingSize) =>
        Label(Theme.Outlined with { Size = size }, text);

    /// <summary>Dark text that wraps to the width of its column.</summary>
    public static Label Paragraph(string text = "", float size = Theme.BodySize) => Text(text, size).Wrapping();

    public static Label Label(TextStyle style, string text = "") => new Node().Add(new Label(style) { Text = text });

    public static Label Wrapping(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    /// <summary>
    /// Lets the text shrink only a little, for a box that is made to hold it in every language: a text that outgrows it then
    /// overflows, which the proofreading catches, instead of shrinking far below its neighbours.
    /// </summary>
    public static Label ShrinkingLittle(this Label label)
    {
        label.MinScale = 0.85f;
        return label;
    }

    /// <summary>For text from outside, whose tags must not take effect.</summary>
    public static Label AsLiteral(this Label label)
    {
        label.Literal = true;
        return label;
    }

    /// <summary>
    /// For a player's name, which may come from anywhere: its tags take no effect, and a name too long for its box shrinks only
    /// as far as it stays legible and is then cut short with "…". Give the label its size before.
    /// </summary>
    public static Label AsName(this Label label)
    {
        label.Literal = label.Ellipsis = true;
        label.MinScale = MathF.Min(1, Theme.SmallestNameSize / label.FontSize);
        return label;
    }

    /// <summary>Outlined text on a dark pill, for timers and counters.</summary>
    public static Label Pill(string text = "", float size = 22) => Sprite(Shapes.Pill).Node
        .Add(new Label(Theme.Outlined with { Size = size }) { Text = text, Padding = new Insets(size * 0.7f, size * 0.25f) });

    private static Node Line(bool vertical, float gap, Node?[] children) =>
        Stack(children).Add(new LineLayout(vertical) { Gap = gap });
}
