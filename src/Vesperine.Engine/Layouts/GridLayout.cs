/*
 * Measures all children without a width limit to find one common cell size, then centres each
 * child in its cell, filling rows from left to right.
 */
namespace Vesperine.Engine;

/// <summary>Rows of equal cells, each as large as the largest child. A short last row follows the alignment.</summary>
public sealed class GridLayout(int columns) : Layout
{
    /// <summary>
    /// Rounds up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows.
    /// </summary>
    private int Rows => (Items.Count + columns - 1) / columns;

    /// <summary>
    /// MeasureCell must stay the first argument, since it refills Items, which the other two count.
    /// </summary>
    public override Vector2 Measure(float maxWidth) =>
        Extent(MeasureCell(), Math.Min(columns, Items.Count), Rows) + Padding.Total;

    internal override void Arrange(Vector2 size)
    {
        var cell = MeasureCell();
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Worked out for each row: with 7 items in 3 columns, the last row spans min(3, 7 - 6)
            // = 1 cell and has more room to spare.
            var spare = size - Padding.Total - Extent(cell, Math.Min(columns, Items.Count - row * columns), Rows);
            var corner = Padding.TopLeft + spare * Align + new Vector2(column, row) * (cell + new Vector2(Gap));
            Items[i].ArrangeInSlot(Rect.FromCenter(corner + cell / 2, Items[i].Measure(float.PositiveInfinity)));
        }
    }

    /// <summary>
    /// Cells have one gap fewer than their number; with no items the result would be minus one gap,
    /// so it is held at zero.
    /// </summary>
    private Vector2 Extent(Vector2 cell, int across, int down) =>
        Vector2.Max(Vector2.Zero, new Vector2(across, down) * (cell + new Vector2(Gap)) - new Vector2(Gap));

    private Vector2 MeasureCell()
    {
        CollectItems();
        return Items.Aggregate(Vector2.Zero, (cell, item) => Vector2.Max(cell, item.Measure(float.PositiveInfinity)));
    }
}
