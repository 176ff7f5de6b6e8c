/*
 * Sums up a player's session from the score grid: the rows of the rounds they reached, the total
 * score, the stars and whether they won. The constructor computes it all once, so later finds do
 * not change it. With fakeWin it adds one more find to what the grid holds.
 */
namespace Vesperine.Play;

/// <summary>One player's result of a session.</summary>
public sealed class SessionResults
{
    /// <summary>What the last difference is sure to bring: itself, its picture and the round.</summary>
    private const int lastDiffScore =
        Constants.diffScore + Constants.firstCompletePictureScore + Constants.firstCompleteRoundScore;

    /// <summary>The player's row in each round played.</summary>
    public readonly List<SessionRoundPlayerScores> scores;
    public readonly int firstInSessionScore;
    public readonly int totalScore;
    public readonly bool isSessionWinner;
    public readonly int stars;

    internal SessionResults(SessionScores grid, string playerId, bool fakeWin)
    {
        var session = grid.sessionInfo;
        // A round in which the player has no seat gives null and is dropped by OfType, so scores
        // can hold fewer rows than the session has rounds.
        var tables = Enumerable.Range(0, session.roundCount)
            .Select(round => grid.GetPlayerRound(round, playerId))
            .OfType<SessionRoundScores>()
            .ToList();

        scores = [.. tables.Select(table => table.GetPlayerScore(playerId)!)];
        isSessionWinner = fakeWin || (tables.Count == session.roundCount && tables[^1].IsWinner(session.myPlayerId));
        firstInSessionScore = isSessionWinner ? Constants.sessionWinnerScore : 0;
        totalScore = firstInSessionScore + scores.Sum(row => row.totalRoundScore);
        stars = isSessionWinner ? grid.GetPlayerStars(playerId) : 0;

        if (fakeWin)
        {
            totalScore += lastDiffScore;
            // The extra find is not in the player's counter yet. With 14 of 15 differences found
            // the thresholds are 5, 10 and 15, so the earned stars are 2, but 14 + 1 reaches the
            // third.
            stars = grid.EvaluatePlayerStars(playerId, additionalDiffs: 1);
        }
    }
}
