/*
 * Settles what a session is played with: the level, the players, the first picture and the penalty
 * numbers. The constructor that takes an App gathers the players to suit the level's session type
 * and chains to the shorter one, which derives the round count and the local player's id, before
 * it sets the remaining options. Test and off-map sessions make up a level row and go through the
 * same path. After construction the time limit and the tutorial flags can still be assigned;
 * UpdateTutorial works the flags out from the running session.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>Describes one play session: its level, its players and its rules.</summary>
public sealed class PlaySessionInfo
{
    /// <summary>
    /// Field initialisers run once even when one constructor chains to the other, so each session
    /// takes a single id.
    /// </summary>
    public readonly long sessionId = CreateSessionId();
    public readonly LevelMetaIap level;
    public readonly PicIndex startPicIndex;
    /// <summary>
    /// The shorter constructor leaves this default in place; the one that takes an App overwrites
    /// it.
    /// </summary>
    public readonly PaidStart paidStart = PaidStart.regular;
    public readonly int roundCount;

    /// <summary>Whether each difference draws the side that shows its change; otherwise the right side shows all.</summary>
    public readonly bool randomizePicForRegions;

    /// <summary>Applies to single sessions; 0 means no limit.</summary>
    public int roundTimeLimitSeconds;
    public readonly string myPlayerId;

    /// <summary>The local player comes first.</summary>
    public readonly IReadOnlyList<PlayerInfo> players;
    public readonly int maxFailsForPenalty = 3;
    public readonly int maxPenalties = 3;
    public readonly int penaltyTimeSec = 5;
    public readonly int penaltyClearIntervalSec = 30;
    public readonly bool disableSessionCancelling;
    public TutorialSessionFlags? tutorial;
    public readonly Func<LocalPlaySession, TutorialSessionFlags>? tutorialProvider;
    public readonly bool isTutorial;

    public PlaySessionInfo(
        App app, LevelMetaIap level, PicIndex startPicIndex, bool isTutorial, bool disableSessionCancelling,
        bool randomizePicForRegions, Func<LocalPlaySession, TutorialSessionFlags>? tutorialProvider, PaidStart paidStart)
        : this(level, GatherPlayers(app.playerInfoManager, level), startPicIndex, randomizePicForRegions)
    {
        this.isTutorial = isTutorial;
        this.disableSessionCancelling = disableSessionCancelling;
        this.tutorialProvider = tutorialProvider;
        this.paidStart = paidStart;
    }

    /// <summary>A regular session among the given players, the local one first.</summary>
    public PlaySessionInfo(
        LevelMetaIap level, IReadOnlyList<PlayerInfo> players, PicIndex startPicIndex, bool randomizePicForRegions)
    {
        this.level = level;
        this.players = players;
        this.startPicIndex = startPicIndex;
        this.randomizePicForRegions = randomizePicForRegions;
        // Derived by the level from its type: a knockout among 4 players has 3 rounds, a cup 3 and
        // a single session 1.
        roundCount = level.rounds;
        // Depends on the local player being first; an empty list throws here.
        myPlayerId = players[0].playerId;
    }

    public enum SessionType
    {
        Single = 0,
        Knockout = 1,
        Cup = 2,
    }

    public enum PaidStart
    {
        regular = 1,
        paid = 2,
        unlimitedLives = 3,
    }

    public SessionType sessionType => level.sessionType;
    public int levelId => level.levelId;
    public int picturesInRoundCount => level.picsInRound;
    public int diffCount => level.diffs;

    public static long CreateSessionId() => ServerTime.GetTimeUnixMillis();

    /// <summary>A session for previewing the briefing and results views.</summary>
    public static PlaySessionInfo CreateTestSession(App app, SessionType sessionType, int players, PicIndex startPicIndex) =>
        CreateOffMap(app, sessionType, players, picsInRound: 2, diffs: 5, startPicIndex);

    /// <summary>
    /// The flags are null until the first call. A session without a provider gets a new set with
    /// the automatic hint off, so they are set after each call that returns.
    /// </summary>
    public void UpdateTutorial(LocalPlaySession roundState) =>
        tutorial = tutorialProvider?.Invoke(roundState) ?? new TutorialSessionFlags();

    /// <summary>A session whose level is made up on the spot instead of coming from the table.</summary>
    internal static PlaySessionInfo CreateOffMap(
        App app, SessionType sessionType, int players, int picsInRound, int diffs, PicIndex startPicIndex)
    {
        // The empty difficulty list passes the level's check on the number of pictures.
        var level = new LevelMetaIap(
            LevelMetaIaps.startLevel, LevelMetaIaps.startRegion, sessionType, players, picsInRound, diffs, [], chest: 0);
        return new PlaySessionInfo(
            app, level, startPicIndex, isTutorial: false, disableSessionCancelling: false, randomizePicForRegions: false,
            tutorialProvider: null, PaidStart.regular);
    }

    /// <summary>
    /// A cup takes its fixed number of players instead of the level's own. The local player must
    /// lead the result, because the id is read from the first entry. An unknown type throws before
    /// either constructor body runs.
    /// </summary>
    private static List<PlayerInfo> GatherPlayers(PlayerInfoManager manager, LevelMetaIap level) => level.sessionType switch
    {
        SessionType.Single => [manager.GetMe()],
        SessionType.Knockout => [.. manager.GetMeAndRandomPlayers(level.players)],
        SessionType.Cup => [.. manager.GetMeAndRandomPlayers(LevelMetaIap.cupPlayers)],
        _ => throw new ArgumentOutOfRangeException("level.sessionType"),
    };
}
