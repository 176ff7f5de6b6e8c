namespace Vesperine.Framework;

/// <summary>
/// A vertical list that keeps only the rows in view, and one below them. The caller sizes the scroll's content.
/// </summary>
public sealed class LazyScroll<T>
    where T : Component
{
    private readonly ScrollView scroll;
    private readonly float rowHeight;
    private readonly Func<int, T> rowFactory;
    private readonly T?[] rows;
    private float prevY = 1;

    /// <param name="rowFactory">Makes the row of an index as a child of the scroll's content.</param>
    public LazyScroll(ScrollView scroll, int rowCount, float rowHeight, Func<int, T> rowFactory)
    {
        this.scroll = scroll;
        this.rowHeight = rowHeight;
        this.rowFactory = rowFactory;
        rows = new T?[rowCount];
        scroll.ValueChanged += OnScroll;
    }

    public void UpdateVisibleRows()
    {
        var visible = scroll.Node.ActualSize.Y / rowHeight;
        var first = scroll.Offset / rowHeight;
        var (topIdx, bottomIdx) = ((int)first, (int)(first + visible) + 1);
        for (var idx = 0; idx < rows.Length; idx++)
        {
            if (idx < topIdx || idx > bottomIdx)
            {
                DestroyRow(idx);
                continue;
            }

            var row = rows[idx] ??= rowFactory(idx).At(Anchor.Top, 0, rowHeight * idx);
            row.Node.Active = true;
        }
    }

    public void DestroyAllRows()
    {
        for (var idx = 0; idx < rows.Length; idx++)
        {
            DestroyRow(idx);
        }
    }

    public IEnumerable<T> GetVisibleRows() => rows.OfType<T>();

    private void OnScroll(float position)
    {
        if (position != prevY)
        {
            prevY = position;
            UpdateVisibleRows();
        }
    }

    private void DestroyRow(int idx)
    {
        rows[idx]?.Node.Destroy();
        rows[idx] = null;
    }
}
