using Vesperine.Commerce;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>The score tables of all rounds of a session, and the stars earned over them.</summary>
public sealed class SessionScores
{
    /// <summary>For each round its one table or, in a cup, its pairings.</summary>
    public readonly List<List<SessionRoundScores>> sessionRoundsGrid;
    public readonly PlaySessionInfo sessionInfo;

    private readonly int[] starsMinDiffs;
    private readonly Dictionary<string, SessionPlayer> players = [];

    public SessionScores(PlaySessionInfo sessionInfo)
    {
        this.sessionInfo = sessionInfo;
        var total = sessionInfo.roundCount * sessionInfo.picturesInRoundCount * sessionInfo.diffCount;
        starsMinDiffs = [total / 3, 2 * total / 3, total];
        sessionRoundsGrid = [.. Enumerable.Range(0, sessionInfo.roundCount).Select(CreateTables)];

        foreach (var player in sessionInfo.players)
        {
            Requirements.Require(
                player.playerId != null, () => $"PlayerId is null for name:{player.name}, avatar:{player.avatar}");
            players[player.playerId!] = new SessionPlayer(player);
        }
    }

    private bool isCup => sessionInfo.sessionType == SessionType.Cup;

    /// <summary>Seats the winners of the round before, or everyone in the first.</summary>
    public void InitCurrentRound(int roundIndex, IReadOnlyList<PictureData> pictures)
    {
        var seated = roundIndex == 0
            ? sessionInfo.players
            : [.. sessionRoundsGrid[roundIndex - 1].SelectMany(table => table.winners)];
        PlayerInfo[][] groups = isCup ? [.. seated.Chunk(2)] : [[.. seated]];
        foreach (var (table, group) in sessionRoundsGrid[roundIndex].Zip(groups))
        {
            table.Init(group, pictures);
        }
    }

    public SessionRoundScores? GetPlayerRound(int roundIndex, string playerId) =>
        sessionRoundsGrid.ElementAtOrDefault(roundIndex)?.Find(table => table.HasPlayerId(playerId));

    public void FinishRounds(int roundIndex)
    {
        foreach (var table in sessionRoundsGrid[roundIndex])
        {
            // Nobody plays the other pairings of a cup: chance decides them.
            if (isCup && table.IsAllBots())
            {
                table.SetRandomScoresForAll();
            }

            table.FinishRound();
        }
    }

    public void IncrementSessionDiffCounter(string playerId, out bool starReceived)
    {
        var player = players[playerId];
        player.diffCounter++;
        var newStars = starsMinDiffs.Count(threshold => threshold == player.diffCounter);
        player.starsCounter += newStars;
        starReceived = newStars > 0;
    }

    public int GetPlayerStars(string playerId) => players.GetValueOrDefault(playerId)?.starsCounter ?? 0;

    public int EvaluatePlayerStars(string playerId, int additionalDiffs) => players.TryGetValue(playerId, out var player)
        ? starsMinDiffs.TakeWhile(threshold => player.diffCounter + additionalDiffs >= threshold).Count()
        : 0;

    /// <param name="playerId">Whose result it is.</param>
    /// <param name="fakeWin">Previews the result of finding the session's last difference first.</param>
    public SessionResults CreatePlayerResults(string playerId, bool fakeWin) => new(this, playerId, fakeWin);

    private List<SessionRoundScores> CreateTables(int roundIndex)
    {
        var count = isCup ? 1 << (sessionInfo.roundCount - 1 - roundIndex) : 1;
        return [.. Enumerable.Range(0, count).Select(_ => new SessionRoundScores(this, roundIndex))];
    }
}
