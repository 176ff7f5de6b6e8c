namespace Vesperine.Engine;

/// <summary>
/// A row or a column. A child that stretches across the line fills it, children with a <see cref="Node.Flex"/> share
/// the spare room, and a row that is too narrow squeezes the children that have no fixed width.
/// </summary>
public sealed class LineLayout(bool vertical) : Layout
{
    private readonly int along = vertical ? 1 : 0, across = vertical ? 0 : 1;
    private readonly List<Vector2> sizes = [];

    public override Vector2 Measure(float maxWidth)
    {
        MeasureItems(MathF.Max(0, maxWidth - Padding.Total.X));
        var content = Vector2.Zero;
        content[along] = Length();
        foreach (var size in sizes)
        {
            content[across] = MathF.Max(content[across], size[across]);
        }

        return content + Padding.Total;
    }

    internal override void Arrange(Vector2 size)
    {
        var inner = Vector2.Max(Vector2.Zero, size - Padding.Total);
        MeasureItems(inner.X);
        var spare = inner[along] - Length();
        var totalFlex = Items.Sum(item => item.Flex);
        var cursor = totalFlex > 0 ? 0 : spare * Align[along];
        for (var i = 0; i < Items.Count; i++)
        {
            Vector2 itemSize = sizes[i], position = default;
            if (totalFlex > 0)
            {
                itemSize[along] = MathF.Max(0, itemSize[along] + spare * Items[i].Flex / totalFlex);
            }

            if (Items[i].Stretches(across))
            {
                itemSize[across] = inner[across];
            }

            position[along] = cursor;
            position[across] = (inner[across] - itemSize[across]) * Align[across];
            Items[i].ArrangeInSlot(new Rect(Padding.TopLeft + position, itemSize));
            cursor += itemSize[along] + Gap;
        }
    }

    private float Length() => sizes.Sum(size => size[along]) + Gap * Math.Max(0, sizes.Count - 1);

    private void MeasureItems(float maxWidth)
    {
        CollectItems();
        sizes.Clear();
        Items.ForEach(item => sizes.Add(item.Measure(maxWidth)));
        if (!vertical && Length() > maxWidth)
        {
            Squeeze(Length() - maxWidth);
        }
    }

    private void Squeeze(float excess)
    {
        // Flexible children give way first; only without any do all of automatic width share the loss.
        var hasFlex = Items.Exists(item => item.Flex > 0);
        var yielding = Enumerable.Range(0, Items.Count)
            .Where(i => hasFlex ? Items[i].Flex > 0 : float.IsNaN(Items[i].Size.X) && Items[i].Get<Image>() is null)
            .ToArray();
        var total = yielding.Sum(i => sizes[i].X);
        var factor = total > excess ? 1 - excess / total : 0;
        foreach (var i in yielding)
        {
            sizes[i] = Items[i].Measure(sizes[i].X * factor);
        }
    }
}
