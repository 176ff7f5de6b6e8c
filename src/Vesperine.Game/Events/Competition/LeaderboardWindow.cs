namespace Vesperine.Events;

/// <summary>The leaderboard's view, measured in rows. A scroll position runs from 1 at the top to 0 at the bottom.</summary>
public readonly record struct LeaderboardWindow(int rowCount, float viewportHeight)
{
    /// <summary>The distance from one row to the next.</summary>
    public const float rowPitch = 63;

    public float visibleRows => viewportHeight / rowPitch;

    private float hiddenRows => Math.Max(0, rowCount - visibleRows);

    /// <summary>The row, with its fraction, at the view's upper edge.</summary>
    public float TopAt(float scrollPos) => hiddenRows * (1 - scrollPos);

    /// <summary>The rows that need to exist: those in view, and one more.</summary>
    public (int first, int last) RowsAt(float scrollPos) =>
        ((int)TopAt(scrollPos), Math.Min(rowCount - 1, (int)(TopAt(scrollPos) + visibleRows) + 1));

    /// <summary>The position that centres a row, as far as the ends allow.</summary>
    public float ScrollPosForIdx(int idx) =>
        hiddenRows > 0 ? 1 - Math.Clamp((idx - visibleRows / 2 + 0.5f) / hiddenRows, 0, 1) : 1;
}
