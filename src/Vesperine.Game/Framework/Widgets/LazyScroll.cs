// Provisional.
namespace Vesperine.Framework;

public sealed class LazyScroll<T>
    where T : Component
{
    private readonly ScrollView scroll;
    private readonly float rowHeight;
    private readonly Func<int, T> rowFactory;
    private readonly T?[] rows;

    public LazyScroll(ScrollView scroll, int rowCount, float rowHeight, Func<int, T> rowFactory)
    {
        (this.scroll, this.rowHeight, this.rowFactory, rows) = (scroll, rowHeight, rowFactory, new T?[rowCount]);
        scroll.ValueChanged += _ => UpdateVisibleRows();
    }

    public void UpdateVisibleRows()
    {
        int top = (int)(scroll.Offset / rowHeight), bottom = (int)((scroll.Offset + scroll.Node.ActualSize.Y) / rowHeight) + 1;
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= top && i <= bottom)
            {
                rows[i] ??= rowFactory(i).At(Anchor.Top, 0, rowHeight * i);
                continue;
            }

            rows[i]?.Node.Destroy();
            rows[i] = null;
        }
    }

    public void DestroyAllRows()
    {
        Array.ForEach(rows, row => row?.Node.Destroy());
        Array.Clear(rows);
    }

    public IEnumerable<T> GetVisibleRows() => rows.OfType<T>();
}
