/*
 * Carries the local player through a session: the pictures split into rounds, the score grid, the
 * buried pieces and gems, the gallery and the misses. The constructor prepares the pictures and
 * seats the first round. The caller then starts the round, scores finds through OpenRegionByIndex,
 * stops the round and calls NextRound. Stopping must come before NextRound, because it picks the
 * winners whom the next round seats.
 */
using Vesperine.AppCore;

namespace Vesperine.Play;

/// <summary>The running session as the local player sees it: its rounds and pictures, the scores, misses and penalties.</summary>
public sealed class LocalPlaySession
{
    public State state;
    public readonly PlaySessionInfo sessionInfo;
    public readonly SessionScores grid;
    public readonly CollectionSession collectionSession;
    public readonly BraceletSession braceletSession;
    public readonly List<List<PictureData>> picDataListPerRound;
    public readonly List<PlayerRoundState> rounds;

    /// <summary>The pictures shown so far.</summary>
    public readonly List<PlayerPictureState> gallery = [];

    /// <summary>
    /// MinValue means that no miss is remembered; the next miss then takes the clearing branch,
    /// which finds nothing left to forget.
    /// </summary>
    private DateTimeOffset lastFailTime = DateTimeOffset.MinValue;

    public LocalPlaySession(App app, PlaySessionInfo sessionInfo, IReadOnlyList<PictureData> pictures)
        : this(sessionInfo, pictures, new CollectionSession(app), new BraceletSession(app))
    {
    }

    public LocalPlaySession(
        PlaySessionInfo sessionInfo, IReadOnlyList<PictureData> pictures,
        CollectionSession collectionSession, BraceletSession braceletSession)
    {
        var needed = sessionInfo.level.totalPicCount;
        // Checked first, because Take and Chunk would quietly make fewer or shorter rounds out of
        // too few pictures.
        if (pictures.Count < needed)
        {
            throw new ArgumentException($"Not enough pictures: {pictures.Count} < {needed}");
        }

        // These fields must be set before the rounds are built, since PreparePicture reads all
        // three.
        this.sessionInfo = sessionInfo;
        this.collectionSession = collectionSession;
        this.braceletSession = braceletSession;
        // Six needed pictures at two a round become [0, 1], [2, 3] and [4, 5]; surplus pictures
        // are dropped.
        picDataListPerRound = [.. pictures.Take(needed).Chunk(sessionInfo.picturesInRoundCount).Select(round => round.ToList())];
        // Prepares the pictures of all rounds now, in playing order. They draw from the same
        // collection and bracelet sessions, so the limits on pieces and gems hold for the whole
        // session, not for each picture.
        rounds = [.. picDataListPerRound.Select(round => new PlayerRoundState([.. round.Select(PreparePicture)]))];
        grid = new SessionScores(sessionInfo);
        // Comes last because it needs the grid, the rounds and their picture lists.
        Session_InitCurrentRound();
    }

    public enum State
    {
        loading = 0,
        roundPlay = 1,
        roundEnd = 2,
    }

    public int currentRoundIndex { get; private set; }

    /// <summary>Misses toward the next penalty.</summary>
    public int failsCounter { get; private set; }

    /// <summary>Penalties taken in this round.</summary>
    public int penaltiesCounter { get; private set; }

    public PlayerRoundState currentRound => rounds[currentRoundIndex];
    public int currentRoundNum => currentRoundIndex + 1;
    public bool IsBeforeFirstRound => state == State.loading;
    public bool IsLastRound => currentRoundNum == sessionInfo.roundCount;
    public bool IsLastPicture => !currentRound.HasNextPicture();
    /// <summary>
    /// True when one difference is missing: with a diffCount of 5, at four opened. It reads the
    /// player's own picture status, not the copy in the score table, so its answer moves only when
    /// that status is opened.
    /// </summary>
    public bool IsLastDiff => currentRound.currentPicture.status.openedCounter + 1 == sessionInfo.diffCount;

    public bool HasNextRound() => currentRoundNum < rounds.Count;

    public bool IsLastRoundWinner() => currentRound.sessionRoundScores.IsWinner(sessionInfo.myPlayerId);

    public void Session_InitCurrentRound()
    {
        grid.InitCurrentRound(currentRoundIndex, picDataListPerRound[currentRoundIndex]);
        // From the second round on, only winners of the round before have a table, so a player who
        // lost gets null here and the call throws. NextRound has already advanced the index by
        // then; ask IsLastRoundWinner before calling it.
        currentRound.sessionRoundScores = grid.GetPlayerRound(currentRoundIndex, sessionInfo.myPlayerId)
            ?? throw new InvalidOperationException($"The player has not reached round {currentRoundNum}");
    }

    public void Session_StartPlayCurrentRound() => state = State.roundPlay;

    public void Session_StopCurrentRound()
    {
        // Fixes places and winners: a finished table ignores later calls of UpdateOrder.
        grid.FinishRounds(currentRoundIndex);
        state = State.roundEnd;
    }

    public bool NextRound()
    {
        if (!HasNextRound())
        {
            return false;
        }

        currentRoundIndex++;
        Session_InitCurrentRound();
        return true;
    }

    /// <summary>Scores a find of the local player. The view opens its own copy of the region.</summary>
    public void OpenRegionByIndex(int regionIndex, out int scoreDelta)
    {
        var table = currentRound.sessionRoundScores;
        var find = table.OpenRegionAndAddScore(sessionInfo.myPlayerId, currentRound.currentPictureIndex, regionIndex);
        scoreDelta = find.scoreDelta;
        // Scoring changes only the totals, so the places are out of date until this sort. A region
        // that was already opened gives a delta of 0 and leaves the order as it was.
        table.UpdateOrder();
    }

    public void AddToGallery(PlayerPictureState picture)
    {
        // Pictures are compared by picIndex, so showing one again keeps the first state and its
        // position.
        if (!gallery.Exists(shown => shown.pictureData.picIndex == picture.pictureData.picIndex))
        {
            gallery.Add(picture);
        }
    }

    /// <summary>Counts a miss; true when it completes a penalty.</summary>
    public bool AddFailAndCheckPenalty()
    {
        var now = ServerTime.GetUtcNow();
        // The pause is measured from the latest miss. With three misses to a penalty and an
        // interval of 10 seconds, misses at 0, 4 and 8 seconds complete one, while misses at 0, 4
        // and 14 leave the counter at 1. Penalties already taken remain.
        if (now - lastFailTime >= TimeSpan.FromSeconds(sessionInfo.penaltyClearIntervalSec))
        {
            ClearPenalties(reset: false);
        }

        // Must follow ClearPenalties, which resets the time; set earlier, it would be lost and the
        // next miss would start counting afresh.
        lastFailTime = now;
        if (++failsCounter < sessionInfo.maxFailsForPenalty)
        {
            return false;
        }

        failsCounter = 0;
        penaltiesCounter++;
        return true;
    }

    /// <summary>Forgets the misses and, with <paramref name="reset"/>, the penalties too.</summary>
    public void ClearPenalties(bool reset)
    {
        failsCounter = 0;
        lastFailTime = DateTimeOffset.MinValue;
        if (reset)
        {
            penaltiesCounter = 0;
        }
    }

    public SessionResults GetMySessionResults(bool fakeWin) => grid.CreatePlayerResults(sessionInfo.myPlayerId, fakeWin);

    private PlayerPictureState PreparePicture(PictureData picture)
    {
        // Regions are selected before their ids are read, as the status is keyed by them. The
        // score tables, built later, take their ids from the same picture and so match this
        // status.
        picture.SelectRegions(sessionInfo);
        var status = new PictureStatus(picture.RegionIndices());
        status.FillCollectionPieces(collectionSession);
        status.FillBraceletGems(braceletSession);
        return new PlayerPictureState(picture, status);
    }
}
