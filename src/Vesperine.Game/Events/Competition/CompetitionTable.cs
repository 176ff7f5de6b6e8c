namespace Vesperine.Events;

/// <summary>
/// The leaderboard as it is shown. The player's row carries the local score and stays where it was last seen,
/// so that the view can animate its way to <see cref="myNewIdx"/>.
/// </summary>
public sealed class CompetitionTable
{
    private static readonly Log log = Log.create(nameof(CompetitionTable));
    private static int savedCompetitionId;

    private readonly Func<string> myUserId;
    private List<CompetitionTableRow> rows = [];

    public CompetitionTable(Func<string> myUserId) => this.myUserId = myUserId;

    /// <summary>Where the player's row was last shown. It outlives the main screen.</summary>
    public static int? savedMyIdx { get; private set; }

    /// <summary>Where the player's row belongs; -1 when the table lacks it.</summary>
    public int myNewIdx { get; private set; }

    public int myScore { get; private set; }

    public int RowCount => rows.Count;

    public int MyNewPlaceNum => myNewIdx + 1;

    public int? MyPlaceNum => savedMyIdx + 1;

    public void Clear(int competitionId)
    {
        rows.Clear();
        myNewIdx = 0;
        myScore = 0;
        if (competitionId != savedCompetitionId)
        {
            savedCompetitionId = competitionId;
            savedMyIdx = null;
        }
    }

    public void UpdateRows(IReadOnlyList<CompetitionTableRow> newRows, int myNewScore)
    {
        rows = [.. newRows];
        UpdateScoreAndResortRows(myNewScore);
    }

    public void UpdateScoreAndResortRows(int myNewScore)
    {
        if (rows.Count == 0)
        {
            return;
        }

        myScore = myNewScore;
        var me = myUserId();
        rows = [.. rows
            .Select(row => row.userId == me ? row with { score = myScore } : row)
            .OrderByDescending(row => row.score)
            .ThenByDescending(row => row.userId == me)];
        myNewIdx = rows.FindIndex(row => row.userId == me);
        if (myNewIdx < 0)
        {
            log.warn($"No self userId: {me} in rows[{rows.Count}] table");
            savedMyIdx = null;
            return;
        }

        savedMyIdx = Math.Min(savedMyIdx ?? myNewIdx, rows.Count - 1);
        BubbleSortOneRow(myNewIdx, savedMyIdx.Value);
    }

    public CompetitionTableRow Get(int idx) => rows[idx];

    public CompetitionTableRow? GetMy() => savedMyIdx is { } idx && Contains(idx) ? rows[idx] : null;

    public void SwapMyRowWith(int swapWithIdx)
    {
        if (savedMyIdx is { } myIdx)
        {
            SwapRows(myIdx, swapWithIdx);
        }
        else
        {
            log.warn($"Cannot SwapMyRowWith {swapWithIdx}: myIdx is null");
        }

        savedMyIdx = swapWithIdx;
    }

    public void SwapRows(int idx1, int idx2)
    {
        if (Contains(idx1) && Contains(idx2))
        {
            (rows[idx1], rows[idx2]) = (rows[idx2], rows[idx1]);
        }
    }

    /// <summary>Moves a row one neighbour at a time, so that the rows between keep their order.</summary>
    public void BubbleSortOneRow(int movingIdx, int targetIdx)
    {
        var step = Math.Sign(targetIdx - movingIdx);
        for (var idx = movingIdx; idx != targetIdx; idx += step)
        {
            SwapRows(idx, idx + step);
        }
    }

    /// <summary>The players who may need a generated identity, in an order that no score changes.</summary>
    public List<string> GetSortedUserIds() =>
        [.. rows.Where(row => string.IsNullOrEmpty(row.fbUserId)).Select(row => row.userId).Order(StringComparer.Ordinal)];

    public override string ToString() =>
        $"table - myIdx: {savedMyIdx} myNewIdx: {myNewIdx} myScore: {myScore} RowCount: {RowCount}";

    private bool Contains(int idx) => idx >= 0 && idx < rows.Count;
}
