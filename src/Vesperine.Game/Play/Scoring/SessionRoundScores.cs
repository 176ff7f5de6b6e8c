using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>The score table of one round, or of one pairing of a cup round. Points decide it, not who finishes first.</summary>
public sealed class SessionRoundScores(SessionScores sessionScores, int roundIndex)
{
    private const int randomScoreLimit = 100;

    public readonly int roundIndex = roundIndex;
    public readonly List<PlayerInfo> winners = [];

    public enum State
    {
        Waiting = 0,
        Playing = 1,
        Finished = 2,
    }

    public State state { get; private set; }

    /// <summary>In the order in which they were seated.</summary>
    public List<PlayerInfo> players { get; private set; } = [];

    /// <summary>In rank order.</summary>
    public List<SessionRoundPlayerScores> playerScores { get; private set; } = [];

    public void Init(IEnumerable<PlayerInfo> players, IReadOnlyList<PictureData> pictures)
    {
        this.players = [.. players];
        playerScores = [.. this.players.Select(player => new SessionRoundPlayerScores(player, pictures))];
        state = State.Playing;
        UpdateOrder();
    }

    public void UpdateOrder()
    {
        if (state != State.Playing)
        {
            return;
        }

        // The sort must be stable: drawing level does not take a place.
        playerScores = [.. playerScores.OrderByDescending(row => row.totalRoundScore)];
        foreach (var (index, row) in playerScores.Index())
        {
            row.placeNumber = index + 1;
        }
    }

    /// <summary>Scores a find. A difference, a picture and the round are each worth most to whoever gets there first.</summary>
    public FindResult OpenRegionAndAddScore(string playerId, int pictureIdx, int regionIndex)
    {
        var row = GetPlayerScore(playerId);
        if (row == null || row.pictures[pictureIdx].IsRegionOpened(regionIndex))
        {
            return default;
        }

        var firstToFind = !playerScores.Exists(other => other.pictures[pictureIdx].IsRegionOpened(regionIndex));
        var firstToCompletePicture = !playerScores.Exists(other => other.pictures[pictureIdx].IsAllRegionsOpened());
        var firstToCompleteRound = !playerScores.Exists(other => other.roundCompleted);
        var scoreBefore = row.totalRoundScore;

        var picture = row.pictures[pictureIdx];
        picture.OpenRegion(regionIndex);
        row.diffsCount++;
        row.diffsScore += firstToFind ? Constants.firstDiffScore : Constants.diffScore;

        var pictureCompleted = picture.IsAllRegionsOpened();
        if (pictureCompleted)
        {
            row.completePictureScore +=
                firstToCompletePicture ? Constants.firstCompletePictureScore : Constants.completePictureScore;
        }

        var roundCompleted = pictureCompleted && pictureIdx == row.pictures.Count - 1;
        if (roundCompleted)
        {
            row.roundCompleted = true;
            row.firstCompleteRoundScore += firstToCompleteRound ? Constants.firstCompleteRoundScore : 0;
        }

        sessionScores.IncrementSessionDiffCounter(playerId, out var starReceived);
        return new FindResult(row.totalRoundScore - scoreBefore, starReceived, pictureCompleted, roundCompleted);
    }

    /// <summary>Picks the winners: everyone but the last, and never a player who failed.</summary>
    public void FinishRound()
    {
        if (state == State.Finished)
        {
            return;
        }

        UpdateOrder();
        state = State.Finished;
        var places = Math.Max(1, playerScores.Count - 1);
        winners.AddRange(playerScores.Where(row => !row.roundFailed).Take(places).Select(row => row.playerInfo));
    }

    public bool IsWinner(string playerId) => winners.Exists(winner => winner.playerId == playerId);

    public PlayerInfo? GetFirstWinner() => winners.FirstOrDefault();

    public bool IsSelfAtFirstPlace() => playerScores[0].playerInfo.isMe;

    public bool HasPlayerId(string playerId) => GetPlayerScore(playerId) != null;

    public SessionRoundPlayerScores? GetPlayerScore(string playerId) =>
        playerScores.Find(row => row.playerInfo.playerId == playerId);

    public void SetRoundFailed(string playerId) => GetPlayerScore(playerId)?.roundFailed = true;

    public bool IsAllBots() => !players.Exists(player => player.isMe);

    public void SetRandomScoresForAll() => playerScores.ForEach(row => row.diffsScore = Rng.Range(0, randomScoreLimit));

    /// <summary>What a find brought; all zero when it changed nothing.</summary>
    public readonly record struct FindResult(int scoreDelta, bool starReceived, bool pictureCompleted, bool roundCompleted);
}
