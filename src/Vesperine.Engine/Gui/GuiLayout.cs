/*
 * Lays out a tree of GUI elements in two passes over the same Rect property. Measure stores each
 * size at the origin, handing the available width down and taking sizes back up; Place then keeps
 * those sizes and moves each element to its corner, less the scrolling of the groups around it.
 * Place needs the sizes and ContentSize that Measure leaves behind, so the order in Arrange is
 * fixed.
 */
namespace Vesperine.Engine;

/// <summary>Gives the elements of a pass their rectangles: sizes from the leaves up, then places from the root down.</summary>
internal sealed class GuiLayout(GuiSkin skin)
{
    private const float EmptyFieldWidth = 60;

    public void Arrange(GuiElement root, float room)
    {
        Measure(root, room);
        Place(root, Vector2.Zero);
    }

    /// <summary>
    /// A box keeps the rectangle it was given: it is neither measured nor placed, and takes no room
    /// in its group.
    /// </summary>
    private static IEnumerable<GuiElement> InLayout(GuiElement group) => group.Children.Where(child => child.Kind != GuiKind.Box);

    // Controls stand a gap apart; a space adds exactly its own length.
    private static float Advance(GuiElement element, int axis) =>
        element.Rect.Size[axis] + (element.Kind == GuiKind.Space || element.Rect.Size[axis] == 0 ? 0 : GuiSkin.Gap);

    /// <summary>
    /// The gap is added after a child but counted only once another follows, so the last leaves
    /// none: with a gap of 4, lengths 20 and 30 make 54. Across the axis the largest child decides.
    /// </summary>
    private static Vector2 SizeOfChildren(GuiElement group, int axis)
    {
        var (size, reached) = (Vector2.Zero, 0f);
        foreach (var child in InLayout(group))
        {
            size = Vector2.Max(size, child.Rect.Size.WithElement(axis, reached + child.Rect.Size[axis]));
            reached += Advance(child, axis);
        }

        return size;
    }

    private static void Place(GuiElement element, Vector2 corner)
    {
        element.Rect = new Rect(corner, element.Rect.Size);
        // The content may have shrunk since the position was set, so it is brought back into range
        // before the children are shifted by it. Other kinds have no ContentSize, hence a range of
        // zero.
        element.Scroll = Vector2.Clamp(element.Scroll, Vector2.Zero, element.ScrollRange);
        corner -= element.Scroll;
        var axis = element.Kind == GuiKind.Row ? 0 : 1;
        foreach (var child in InLayout(element))
        {
            Place(child, corner);
            corner[axis] += Advance(child, axis);
        }
    }

    private void Measure(GuiElement element, float room)
    {
        var size = element.Kind switch
        {
            GuiKind.Row => MeasureRow(element, room),
            GuiKind.Column => MeasureColumn(element, room),
            GuiKind.ScrollView => MeasureScrollView(element),
            GuiKind.Space => Vector2.Zero.WithElement(element.Parent!.Kind == GuiKind.Row ? 0 : 1, element.Width.Units ?? 0),
            _ => MeasureControl(element, room),
        };
        element.Rect = new Rect(Vector2.Zero, size);
    }

    private Vector2 MeasureColumn(GuiElement column, float room)
    {
        foreach (var child in InLayout(column))
        {
            Measure(child, room);
        }

        return SizeOfChildren(column, axis: 1);
    }

    /// <summary>
    /// The view's own size is fixed beforehand and is returned unchanged. The bar's width is taken
    /// from the room for the children and added to the content on both axes, so the end of the
    /// content can be scrolled clear of the bars.
    /// </summary>
    private Vector2 MeasureScrollView(GuiElement view)
    {
        view.ContentSize = MeasureColumn(view, view.Rect.Width - GuiSkin.BarWidth) + new Vector2(GuiSkin.BarWidth);
        return view.Rect.Size;
    }

    // Controls with a maximum width start as narrow as their texts, and then share the room that is left.
    private Vector2 MeasureRow(GuiElement row, float room)
    {
        foreach (var child in InLayout(row))
        {
            Measure(child, child.Width.IsMaximum ? 0 : room);
            room -= Advance(child, axis: 0);
        }

        // The room left may be negative, and the clamp then keeps the narrow widths. With 50 left
        // and two controls wanting 60 and 40 more, the share is 0.5 and they grow by 30 and 20.
        // Measuring again also wraps their texts to the new width.
        var growing = row.Children.FindAll(child => child.Width.IsMaximum);
        var wanted = growing.Sum(child => child.Width.Units!.Value - child.Rect.Width);
        var share = wanted > 0 ? Math.Clamp(room / wanted, 0, 1) : 0;
        growing.ForEach(child => Measure(child, float.Lerp(child.Rect.Width, child.Width.Units!.Value, share)));
        return SizeOfChildren(row, axis: 0);
    }

    private Vector2 MeasureControl(GuiElement control, float room)
    {
        var natural = control.Text.Split('\n').Max(skin.WidthOf) + control.Kind switch
        {
            GuiKind.Label => 1,
            GuiKind.Toggle => GuiSkin.ControlHeight,
            GuiKind.TextField => EmptyFieldWidth,
            _ => 2 * GuiSkin.Padding,
        };
        // A maximum wins over the text's own width, which wins over the room: with a text of 80
        // and a maximum of 200, room 0 gives 80, room 120 gives 120 and room 300 gives 200.
        var width = control.Width switch
        {
            { Units: { } most, IsMaximum: true } => MathF.Min(most, MathF.Max(natural, room)),
            { Units: { } exact } => exact,
            _ => natural,
        };
        control.Lines = control.Kind == GuiKind.Label ? Wrap(control.Text, width) : [control.Text];
        return new Vector2(width, GuiSkin.ControlHeight + (control.Lines.Count - 1) * GuiSkin.LineHeight);
    }

    /// <summary>
    /// A word is never split, so one wider than the width gets a line to itself. Each paragraph
    /// yields at least one line, even when empty, which the height in MeasureControl relies on.
    /// </summary>
    private List<string> Wrap(string text, float width)
    {
        List<string> lines = [];
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";

                // A line that is only a little too long is condensed instead.
                if (line.Length > 0 && skin.WidthOf(longer) * GuiSkin.MildCondensing > width)
                {
                    lines.Add(line);
                    longer = word;
                }

                line = longer;
            }

            lines.Add(line);
        }

        return lines;
    }
}
