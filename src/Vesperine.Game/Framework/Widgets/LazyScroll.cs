namespace Vesperine.Framework;

/// <summary>A list of equal rows, of which only those in view and one more exist. The caller sizes the content.</summary>
public sealed class LazyScroll<T>
    where T : Component
{
    private readonly ScrollView scroll;
    private readonly float rowHeight;
    private readonly Func<int, T> rowFactory;
    private readonly T?[] rows;

    /// <summary>The last scroll position: 1 at the top, 0 at the bottom.</summary>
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
        var first = MathF.Max(0, rows.Length - visible) * (1 - prevY);
        int topIdx = (int)first, bottomIdx = (int)(visible + first) + 1;
        for (var idx = 0; idx < rows.Length; idx++)
        {
            if (idx < topIdx || idx > bottomIdx)
            {
                DestroyRow(idx);
            }
            else
            {
                (rows[idx] ??= rowFactory(idx).At(Anchor.Top, 0, rowHeight * idx)).Node.Active = true;
            }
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
