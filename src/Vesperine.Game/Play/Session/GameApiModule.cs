/*
 * Starts and ends play sessions and records solved and failed pictures through commands. An
 * ordinary start runs from TryToStartNextLevel through TryToStartLevel, which asks the shop about
 * lives, to StartLevelIap. The tutorial and StartAdmLevels go to StartSession without that check.
 * StartSession stores the session id and enters GameplayState; EndSession clears the id and either
 * tries the next level or shows the main screen.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>The one door into and out of a play session.</summary>
public sealed class GameApiModule(App app)
{
    private static readonly Log log = Log.create<GameApiModule>();

    /// <summary>Set when the player has just paid coins for the life that the next start takes.</summary>
    public bool lifeWasBought;

    /// <summary>The running session, if any.</summary>
    public long? sessionId { get; private set; }

    /// <summary>The running session began with a tap, not by continuing from the one before.</summary>
    public bool startedByUser { get; private set; }

    public void TryToStartNextLevel(bool startedByUser, Action<bool>? onSuccess = null)
    {
        var levelId = app.player.progress.limitedLevel;
        if (levelId == LevelMetaIaps.startLevel)
        {
            StartTutorialLevel1();
        }
        else
        {
            TryToStartLevel(levelId, startedByUser, onSuccess);
        }
    }

    public void TryToStartLevel(int levelId, bool startedByUser, Action<bool>? onSuccess = null)
    {
        // The limit itself is still allowed: with a maxAnonLevel of 10, an anonymous player gets
        // past this check for level 10 but not for level 11.
        if (Platform.isAnonymous && levelId > Constants.maxAnonLevel)
        {
            if (Platform.isMv)
            {
                MorvaleSite.ShowLoginPopup();
            }

            // No level starts, and whoever waits for the start must hear so.
            onSuccess?.Invoke(false);
            return;
        }

        // The answer arrives through the callback, so nothing may be assumed about the start when
        // this method returns.
        app.shopApi.MaybeShowNoLivesPopup(hasLife =>
        {
            if (hasLife)
            {
                StartLevelIap(levelId, startedByUser);
            }

            // Called after StartLevelIap, so a caller that hears true finds sessionId already set.
            onSuccess?.Invoke(hasLife);
        });
    }

    /// <summary>Takes a life and starts the level; the caller has made sure that there is one.</summary>
    public void StartLevelIap(int levelId, bool startedByUser)
    {
        this.startedByUser = startedByUser;
        app.commands.ExecuteOrFail(new StartLevelCommand());

        var progress = app.player.progress;
        StartSession(new PlaySessionInfo(
            app, LevelMetaIaps.GetOrFail(levelId), progress.current, isTutorial: false, disableSessionCancelling: false,
            randomizePicForRegions: progress.level >= Constants.randomizePicForRegionsStartLevel,
            tutorialProvider: null, GetPaidStartAndClean()));
    }

    /// <summary>
    /// Reading uses up the flag: lifeWasBought is cleared even when unlimited lives decide the
    /// result, so one purchase marks at most one start. With the flag set and unlimited lives
    /// running the answer is unlimitedLives; a later call without them gives regular.
    /// </summary>
    public PaidStart GetPaidStartAndClean()
    {
        var paidStart = lifeWasBought ? PaidStart.paid : PaidStart.regular;
        lifeWasBought = false;
        return app.player.lives.ContextNow().IsUnlimitedLives() ? PaidStart.unlimitedLives : paidStart;
    }

    public void StartSession(PlaySessionInfo sessionInfo)
    {
        // Set before the state changes, so that GameplayState can already read it while it is
        // being entered.
        sessionId = sessionInfo.sessionId;
        app.fsm.NextState(new GameplayState(app, sessionInfo));
    }

    /// <summary>Level 1 without opponents, at no cost of a life.</summary>
    public void StartTutorialLevel1()
    {
        var row = LevelMetaIaps.GetOrFail(LevelMetaIaps.startLevel);
        var level = new LevelMetaIap(
            row.levelId, row.regionId, SessionType.Single, players: 1,
            row.picsInRound, row.diffs, row.picDifficulties, row.chest);
        StartSession(new PlaySessionInfo(
            app, level, new PicIndex(Constants.tutorialLoop, 1), isTutorial: true, disableSessionCancelling: true,
            randomizePicForRegions: false, HintOnFirstPicture, PaidStart.regular));
    }

    public void StartAdmLevels(int loop, int pic, int picCount, int diffCount) =>
        StartSession(CreateOffMap(app, SessionType.Single, players: 1, picCount, diffCount, new PicIndex(loop, pic)));

    public void EndSession(SessionFinishData finishData)
    {
        log.info($"EndSession, score:{finishData.totalSessionScore}, winner:{finishData.isSessionWinner}, " +
            $"continue:{finishData.isContinue}, isSessionCancelled:{finishData.isSessionCancelled}, " +
            $"startedByUser:{finishData.startedByUser}, skipMainScreenAnim:{finishData.skipMainScreenAnim}");
        // Must be cleared before the next step is chosen. Continuing can reach StartSession, which
        // stores a new id, and clearing afterwards would wipe it.
        startedByUser = false;
        sessionId = null;

        // Both flags are needed to go straight on: a continue without skipMainScreenAnim still
        // passes through the main screen.
        if (!finishData.isContinue || !finishData.skipMainScreenAnim)
        {
            ShowMainScreen(finishData);
            return;
        }

        log.info("TryToStartNextLevel");
        // The start can be refused, for instance for want of a life. No new state would then
        // follow the finished session, so the callback falls back to the main screen.
        TryToStartNextLevel(startedByUser: false, started =>
        {
            if (!started)
            {
                ShowMainScreen(finishData);
            }
        });
    }

    public void MarkPictureSolved(LocalPlaySession lps, PicIndex picIndex)
    {
        app.commands.ExecuteOrFail(new MarkPictureSolvedOrFailedCommand(true, picIndex));
        app.stats.OnImgWin(lps);
    }

    /// <summary>
    /// Runs the same command as a solved picture, with false as its flag, and reports no win to the
    /// statistics.
    /// </summary>
    public void MarkPictureFailed(PicIndex picIndex) =>
        app.commands.ExecuteOrFail(new MarkPictureSolvedOrFailedCommand(false, picIndex));

    /// <summary>
    /// Takes the session as an argument because the answer changes during play: true while the
    /// current round is at picture index 0, false from index 1 on.
    /// </summary>
    private static TutorialSessionFlags HintOnFirstPicture(LocalPlaySession session) =>
        new() { autoHintIfStuck = session.currentRound.currentPictureIndex == 0 };

    private void ShowMainScreen(SessionFinishData finishData) => app.fsm.NextState(new MainScreenState(app, finishData, null));
}
