/*
 * Draws the competition table as a scroll list that creates row views as they come into view, and
 * animates the player's row to its new place. Init and InitCompetition supply the data,
 * AfterRowsUpdated drops the old views, UpdateScore sets the goal of the score count, and
 * RunLeaderboardAnimations plays the difference, in that order. Each scroll change leads to
 * UpdateVisibleRows, which also places the sticky copies of the player's row. The views in
 * playerRows and the rows in CompetitionTable share one index, and each swap must change both.
 */
using System.Collections;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>
/// The scrolling leaderboard; only the rows in view exist. The player's row climbs or falls from where it was last seen,
/// one neighbour at a time, and afterwards sticks to the edge when it is scrolled out of view.
/// </summary>
public sealed class CompetitionTabLeaderboard : Component
{
    private const float allSwapsSeconds = 2, maxSwapSeconds = 0.3f, scoreCountSeconds = 2;
    private const int avatarCacheSize = 100;

    private static readonly Log log = Log.create(nameof(CompetitionTabLeaderboard));

    /// <summary>The score last shown, which outlives the popup.</summary>
    private static readonly MonoMap<int, int> myScoreMap = new(-1);

    /// <summary>
    /// Row views by their present index in the table, not by user.
    /// </summary>
    private readonly Dictionary<int, CompetitionPlayerRow> playerRows = [];
    private readonly AvatarCache avatarCache = new(avatarCacheSize);
    private ScrollView tableScroll = null!;
    private Node tableContent = null!;
    private CompetitionPlayerRow topStickyPlayerRow = null!, bottomStickyPlayerRow = null!;
    private App app = null!;
    private CompetitionTable table = null!;
    private HappeningMeta meta = null!;
    private int leagueNum, myNewScore;
    private float prevY = -1;
    private bool rowsReady, stickyEnabled, forceScrollToSelf;

    /// <summary>Raised whenever a run of animations ends, even an empty one.</summary>
    public event Action? onOpenAnimsFinished;

    public bool IsAnimatingNow { get; private set; }

    /// <summary>
    /// Static in the table, so a newly opened leaderboard starts from the place the last one
    /// showed.
    /// </summary>
    private static int? myIdx => CompetitionTable.savedMyIdx;

    /// <summary>
    /// Built anew on each read, so it follows changes in the row count and the height of the view.
    /// </summary>
    private LeaderboardWindow window => new(table.RowCount, tableScroll.Node.ActualSize.Y);

    public void Init(App app, CompetitionTable table)
    {
        this.app = app;
        this.table = table;
        // Makes the first run scroll to the player even when neither place nor score has changed.
        forceScrollToSelf = true;
        tableScroll.ValueChanged += _ => UpdateRowsToScroll();
        log.info(table.ToString());
    }

    public void InitCompetition(HappeningMeta meta)
    {
        // Must be set before UpdateScore, the animations and the making of rows, which all read
        // it.
        this.meta = meta;
        leagueNum = app.player.competitions.GetLeagueNum(Requirements.RequireNotNull(meta.competition, "Not a competition").kind);
    }

    public void AfterRowsUpdated()
    {
        // The old views stand at indexes of the former table. Both they and their dictionary
        // entries must go, or RowAt would hand out destroyed rows.
        tableContent.DestroyChildren();
        playerRows.Clear();
        // The content gets the height of the full table, so that it scrolls through rows that have
        // no view yet.
        tableContent.Tall(table.RowCount * LeaderboardWindow.rowPitch);
        app.playerInfoManager.PreGenerateCompetitorsInfo(table);
        rowsReady = true;
    }

    /// <summary>The first score seen in a competition counts as shown already.</summary>
    public void UpdateScore(int myNewScore)
    {
        this.myNewScore = myNewScore;
        myScoreMap.SetIfDefault(meta.id, myNewScore);
    }

    public void SetActive(bool active) => Node.Active = active;

    public void UpdateVisibleRows()
    {
        log.info($"UpdateVisibleRows {table}");
        if (!rowsReady)
        {
            return;
        }

        var scrollPos = tableScroll.NormalizedPosition;
        var (first, last) = window.RowsAt(scrollPos);

        // A moving row may pass outside the window, so nothing goes while one moves.
        foreach (var (idx, row) in playerRows.Where(entry => !IsAnimatingNow && (entry.Key < first || entry.Key > last)).ToList())
        {
            // The loop runs over the copy made by ToList, which is what allows removal from the
            // dictionary here.
            playerRows.Remove(idx);
            row.Node.Destroy();
        }

        // Creates the views that are missing and shows again the player's row, which an earlier
        // pass may have hidden behind a sticky copy. The sticky rows are therefore settled
        // afterwards.
        for (var idx = first; idx <= last; idx++)
        {
            RowAt(idx).Node.Active = true;
        }

        UpdateStickyRows(window.TopAt(scrollPos));
    }

    public void RunLeaderboardAnimations()
    {
        log.info($"RunLeaderboardAnimations {table}");
        if (!IsAnimatingNow)
        {
            StartRoutine(RunAnimations());
        }
    }

    public void ScrollToSelf()
    {
        if (myIdx is { } idx)
        {
            tableScroll.NormalizedPosition = window.ScrollPosForIdx(idx);
        }
    }

    protected override Node Build() => Ui.Stack(
        tableScroll = Ui.Scroll(tableContent = Ui.Stack()).Fill(),
        topStickyPlayerRow = StickyRow(Anchor.Top),
        bottomStickyPlayerRow = StickyRow(Anchor.Bottom));

    private static CompetitionPlayerRow StickyRow(Vector2 edge) =>
        Make<CompetitionPlayerRow>().Tall(CompetitionPlayerRow.height).At(edge).FillWidth().Hidden();

    private static float YOf(int idx) => idx * LeaderboardWindow.rowPitch;

    private void UpdateRowsToScroll()
    {
        // Skips calls that leave the position unchanged, since each pass may create and destroy
        // views.
        if (tableScroll.NormalizedPosition != prevY)
        {
            prevY = tableScroll.NormalizedPosition;
            UpdateVisibleRows();
        }
    }

    private CompetitionPlayerRow RowAt(int idx) => playerRows.GetValueOrDefault(idx) ?? CreatePlayerRowForTable(idx);

    private CompetitionPlayerRow CreatePlayerRowForTable(int idx)
    {
        var row = playerRows[idx] = Prefabs.Create<CompetitionPlayerRow>(tableContent);
        row.Tall(CompetitionPlayerRow.height).At(Anchor.Top, 0, YOf(idx)).FillWidth();
        FillPlayerRow(row, table.Get(idx), idx + 1);
        return row;
    }

    private void FillPlayerRow(CompetitionPlayerRow row, CompetitionTableRow data, int place)
    {
        // Identity and avatar are set up only when the view changes hands; place and score are
        // cheap and renewed on each call.
        if (row.userId != data.userId)
        {
            var identities = app.playerInfoManager;
            var info = data.userId == app.player.userId ? identities.GetMe() : identities.GetForCompetition(data);
            row.Init(data.userId, meta, leagueNum, info, avatarCache);
        }

        row.UpdatePlace(place);
        row.UpdateScore(data.score);
    }

    private void UpdateStickyRows(float top)
    {
        // Both copies are hidden first, so at most one shows, and neither does when the player has
        // no row.
        topStickyPlayerRow.Node.Active = bottomStickyPlayerRow.Node.Active = false;
        if (!stickyEnabled || myIdx is not { } idx || table.GetMy() is not { } mine)
        {
            return;
        }

        // top counts in rows, and a row cut by the upper edge is above already: with top at 4.2,
        // (int)4.2 = 4, so index 4 sticks and index 5 does not.
        var above = (int)top >= idx;
        // The same as asking whether the row's lower edge, idx + height / rowPitch, reaches the
        // end of the view: with top 2 and 5 visible rows, that end is 7.
        var below = idx >= top + window.visibleRows - CompetitionPlayerRow.height / LeaderboardWindow.rowPitch;
        if (above || below)
        {
            var sticky = above ? topStickyPlayerRow : bottomStickyPlayerRow;
            FillPlayerRow(sticky, mine, idx + 1);
            sticky.Node.Active = true;
            // Hides the row in the list while its copy stands at the edge, so the player is not
            // seen twice. It may have no view at all.
            playerRows.GetValueOrDefault(idx)?.Node.Active = false;
        }
    }

    private IEnumerator RunAnimations()
    {
        log.info($"RunAnimations {table}");
        IsAnimatingNow = true;
        if (myIdx is null)
        {
            log.warn("Cannot RunAnimations while table.myIdx is null");
        }

        // Read before the count starts, because ShowMyScore overwrites the stored value at each
        // step.
        var shownScore = myScoreMap.Get(meta.id);
        var moves = myIdx is not null && myIdx != table.myNewIdx;
        var countUp = myIdx is not null && shownScore != myNewScore
            ? Tween.FromTo(this, shownScore, myNewScore, scoreCountSeconds, score => ShowMyScore((int)MathF.Round(score)))
            : null;
        // The flag is only ever raised here, so the request made by Init survives a run that has
        // nothing to play.
        forceScrollToSelf |= moves || countUp is not null;
        if (forceScrollToSelf)
        {
            ScrollToSelf();
        }

        // With nothing to play, each of these is a wait for the next frame.
        yield return moves ? SwapAllRowsAnim() : null;
        yield return countUp;

        // Cleared before the last UpdateVisibleRows, which removes rows outside the window only
        // when nothing is moving.
        IsAnimatingNow = false;
        if (forceScrollToSelf)
        {
            forceScrollToSelf = false;
            ScrollToSelf();
        }

        UpdateVisibleRows();
        onOpenAnimsFinished?.Invoke();
    }

    private IEnumerator SwapAllRowsAnim()
    {
        log.info($"SwapAllRowsAnim {table}");
        // All swaps share two seconds, with a cap for each: 10 places take 2 / 10 = 0.2 s a swap,
        // while 3 places would take 0.67 s and are cut to 0.3 s. The caller starts this only when
        // the indexes differ, so the divisor is not 0.
        var swapDuration = Math.Min(allSwapsSeconds / Math.Abs(myIdx!.Value - table.myNewIdx), maxSwapSeconds);
        log.info($"SwapAllRowsAnim current: {myIdx}, new: {table.myNewIdx}, swapDuration: {swapDuration}");
        // Sticky copies are off during the climb, and the pass below brings the real row back into
        // sight, since that is the one that moves.
        tableScroll.Node.Interactable = stickyEnabled = false;
        UpdateVisibleRows();

        // The table may be refreshed on the way, so the goal is read anew for every step.
        while (myIdx is { } from && from != table.myNewIdx)
        {
            var to = from + Math.Sign(table.myNewIdx - from);
            // RowAt creates a view if the row is outside the window, so both partners of the swap
            // exist.
            var (mine, neighbour) = (RowAt(from), RowAt(to));
            // Lets the player's row pass over its neighbour instead of under it.
            mine.Node.BringToFront();
            mine.UpdatePlace(to + 1);
            neighbour.UpdatePlace(from + 1);
            yield return Tween.Sequence(this)
                .Append(mine.MoveYTo(YOf(to), swapDuration).SetEase(Ease.InOutSine))
                .Join(neighbour.MoveYTo(YOf(from), swapDuration).SetEase(Ease.InOutSine))
                .Join(ScrollTo(window.ScrollPosForIdx(to), swapDuration));

            (playerRows[from], playerRows[to]) = (neighbour, mine);
            // Follows the swap of the views, so that view and data agree on each index again. It
            // also moves the saved index to the new place, which brings the loop to its end.
            table.SwapMyRowWith(to);
            // A smaller index is a better place, so the sound plays on a climb and not on a fall.
            if (to < from)
            {
                Sounds.PlayGameRoundMoveEnemy();
            }
        }

        tableScroll.Node.Interactable = stickyEnabled = true;
    }

    private Tween ScrollTo(float scrollPos, float seconds) =>
        Tween.FromTo(this, tableScroll.NormalizedPosition, scrollPos, seconds, pos => tableScroll.NormalizedPosition = pos)
            .SetEase(Ease.Linear);

    private void ShowMyScore(int score)
    {
        // Stored at each step, so a count that is cut short goes on later from the number last
        // shown.
        myScoreMap.Set(meta.id, score);
        // The sticky copies are not in playerRows, so they are added here to show the same number
        // as the list.
        foreach (var row in playerRows.Values.Append(topStickyPlayerRow).Append(bottomStickyPlayerRow))
        {
            if (row.userId == app.player.userId)
            {
                row.UpdateScore(score);
            }
        }
    }
}
