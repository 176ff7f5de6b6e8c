/*
 * Leads one session from the briefing through its rounds to the results. Init shows the briefing
 * while the pictures load; their arrival creates localPlaySession, which the later handlers need,
 * and starts the countdown. Each round's end then leads on to another round or to the session's
 * results, with the round results and the cup tree in between where the session type has them.
 * SetState makes the changes between views. InitForTest is the other way in: it uses the same
 * handlers, but MaybeEndTest stops them before they start a round or apply a result.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Screens;
using static Vesperine.Play.PictureView;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>Runs one play session: loads its pictures, leads from view to view, applies the result and hands it back.</summary>
[UsePrefab("Screens/GameplayScreen")]
public sealed class GameplayScreen : CommonScreen
{
    private const int briefingDelaySeconds = 3, briefingEndSessionDelaySeconds = 1;
    private const float fadeSeconds = 0.75f;

    private static readonly Log log = Log.create<GameplayScreen>();

    private readonly AvatarCache avatarCache = new(16);
    private PictureView pictureView = null!;
    private BriefingView briefingView = null!;
    private RoundResultsView roundResultsView = null!;
    private SessionResultsView sessionResultsView = null!;
    private Node scenery = null!;
    /// <summary>
    /// Null until Init or InitForTest has run, which is why OnDestroy asks before using it.
    /// </summary>
    private App app = null!;
    private PlaySessionInfo sessionInfo = null!;
    private LocalPlaySession localPlaySession = null!;
    private Action? hideLoadingScreen;
    private Tween? transition;
    private bool isCanceled;
    /// <summary>
    /// Null in a real session; only InitForTest sets it.
    /// </summary>
    private TestState? testState;

    /// <summary>Raised where a preview would go on to play.</summary>
    public event Action? onEndTest;

    public enum ScreenState
    {
        Blank = 0,
        Briefing = 1,
        Play = 2,
        RoundResults = 3,
        SessionResults = 4,
    }

    public enum TestState
    {
        briefing = 0,
        roundResults = 1,
        afterRoundResults = 2,
    }

    public ScreenState screenState { get; private set; } = ScreenState.Briefing;

    /// <summary>
    /// Checked by loading callbacks, which may arrive after the player has left or the screen is
    /// gone.
    /// </summary>
    private bool isAbandoned => isCanceled || IsDestroyed;

    public GameplayScreen Init(App app, PlaySessionInfo sessionInfo, Action hideLoadingScreen)
    {
        this.app = app;
        this.sessionInfo = sessionInfo;
        this.hideLoadingScreen = hideLoadingScreen;
        app.stats.SetLvlSessionId(sessionInfo.sessionId);

        // The tutorial has no briefing to look at, so the loading screen stays until its pictures are there.
        if (IsTutorialFirstLevel())
        {
            this.Hidden();
        }
        else
        {
            hideLoadingScreen();
        }

        // Blank comes first because screenState starts out as Briefing: without this, the animated
        // change to Briefing would count as no change and be dropped.
        SetState(ScreenState.Blank, animated: false);
        BriefingPrepare();
        LoadPicturesAsync().Run();
        return this;
    }

    /// <summary>Previews one view for testers. A preview loads nothing and changes nothing.</summary>
    public void InitForTest(App app, LocalPlaySession localPlaySession, TestState testState)
    {
        this.app = app;
        this.localPlaySession = localPlaySession;
        this.testState = testState;
        sessionInfo = localPlaySession.sessionInfo;
        SetState(ScreenState.Blank, animated: false);
        // The session has to arrive in the state to be shown, since nothing is played here. For
        // afterRoundResults its last round must have been won, or the handler ends the preview
        // before any avatar moves.
        switch (testState)
        {
            case TestState.briefing:
                BriefingPrepare();
                OnBriefingStartCountdown();
                break;
            case TestState.roundResults:
                ShowRoundResults(() => onEndTest?.Invoke());
                break;
            case TestState.afterRoundResults:
                BriefingPrepare();
                OnAfterRoundResults();
                break;
        }
    }

    protected override Node Build() => Ui.Screen(
        scenery = Ui.Screen(Ui.Backdrop(Art.Play.garden), PlayUi.Bunting()),
        pictureView = Make<PictureView>(),
        briefingView = Make<BriefingView>(),
        roundResultsView = Make<RoundResultsView>(),
        sessionResultsView = Make<SessionResultsView>()).Blocking();

    protected override void OnCreate()
    {
        _ = Resources.PrepareArt("Play");
        pictureView.onRoundEnd += OnRoundEndHandler;
        briefingView.onCloseBtn += OnBriefingCloseBtn;
        sessionResultsView.onFinish += OnSessionResultsFinishHandler;
    }

    // The play view has a backdrop of its own, behind which the garden need not be drawn.
    protected override void OnLateUpdate() => scenery.Active = pictureView.Node is not { Active: true, Alpha: >= 1 };

    protected override void OnDestroy()
    {
        // The next session's screen may be up already, and has set its own id.
        if (app?.gameApi.sessionId == null)
        {
            app?.stats.SetLvlSessionId(null);
        }
    }

    private Node? ViewOf(ScreenState state) => state switch
    {
        ScreenState.Briefing => briefingView,
        ScreenState.Play => pictureView,
        ScreenState.RoundResults => roundResultsView,
        ScreenState.SessionResults => sessionResultsView,
        _ => null,
    };

    private void SetState(ScreenState state, bool animated)
    {
        // Only an animated change to the current state is dropped; an unanimated one goes through
        // and sets the views again.
        if (animated && state == screenState)
        {
            return;
        }

        // The old fade is brought to its end before a new one starts, so that two fades don't pull
        // at the same view.
        transition?.Kill(complete: true);
        Node? leaving = ViewOf(screenState), entering = ViewOf(state);
        screenState = state;
        if (!animated)
        {
            foreach (var each in Enum.GetValues<ScreenState>())
            {
                ViewOf(each)?.Active = each == state;
            }

            return;
        }

        var fades = TweenKeeper.Sequence(this);
        if (leaving != null)
        {
            fades.Append(leaving.FadeTo(0, fadeSeconds)).AppendCallback(() => leaving.Hidden());
        }

        if (entering != null)
        {
            // A view that can't be seen yet takes no taps.
            entering.Active = entering.IgnoresPointer = true;
            // Faded(0) acts while the sequence is being built, so the new view is active but
            // invisible while the old one fades out. A change between two views takes 1.5 seconds,
            // one from Blank 0.75.
            fades.AppendCallback(() => entering.IgnoresPointer = false).Append(entering.Faded(0).FadeTo(1, fadeSeconds));
        }

        transition = fades;
    }

    private void BriefingPrepare()
    {
        SetState(ScreenState.Briefing, animated: true);
        briefingView.Prepare(sessionInfo, avatarCache, afterRoundResults: testState == TestState.afterRoundResults);
    }

    private Async<Unit> LoadPicturesAsync() => app.pictureManager
        .LoadPicLevels(sessionInfo.level, sessionInfo.startPicIndex)
        .AndThen(OnPicturesLoaded)
        .Recover(OnLoadingFailed);

    private void OnPicturesLoaded(PicLevel[] pictures)
    {
        if (!isAbandoned)
        {
            OnLoadingFinishHandler([.. pictures.Select(PictureData.FromPicLevel)]);
        }
    }

    private void OnLoadingFailed(Exception error)
    {
        if (isAbandoned)
        {
            return;
        }

        EngineHttpClient.LogError(error, "Round loading error occured");
        ConnectionErrorPopup.Show(() =>
        {
            // Asked again, since the session may have been abandoned while the popup was open.
            if (!isAbandoned)
            {
                LoadPicturesAsync().Run();
            }
        });
    }

    private void OnLoadingFinishHandler(List<PictureData> data)
    {
        log.info($"[SUCCESS] Pictures loaded: {data.Count}");
        var needed = sessionInfo.level.totalPicCount;
        // A surplus and a shortage are both logged, but only a shortage ends the session: with 10
        // needed, 12 go on, while 9 take the same way out as the close button.
        if (data.Count != needed)
        {
            log.error($"Invalid pictures count in server response: {data.Count} < {needed}");
        }

        if (data.Count < needed)
        {
            OnBriefingCloseBtn();
            return;
        }

        // Makes up for what Init held back for this level: the screen appears, and the loading
        // screen goes only now that the pictures are there.
        if (IsTutorialFirstLevel())
        {
            Node.Active = true;
            hideLoadingScreen?.Invoke();
        }

        localPlaySession = new LocalPlaySession(app, sessionInfo, data);
        // The play view is set up before the countdown, whose end goes straight on to the first
        // round.
        pictureView.InitPaused(app, sessionInfo, localPlaySession, avatarCache);
        app.stats.OnLvlStart(localPlaySession);
        OnBriefingStartCountdown();
    }

    private void OnBriefingStartCountdown()
    {
        // A single level has no players to present, so it skips the countdown. Going to Blank at
        // once takes the briefing away, and the play view then fades in alone.
        if (sessionInfo.sessionType == SessionType.Single)
        {
            SetState(ScreenState.Blank, animated: false);
            OnBriefingFinishHandler();
        }
        else
        {
            briefingView.StartCountdown(localPlaySession, briefingDelaySeconds, showTimer: true, OnBriefingFinishHandler);
        }
    }

    private void OnBriefingFinishHandler()
    {
        if (!MaybeEndTest())
        {
            StartPlayCurrentRound();
        }
    }

    private void StartPlayCurrentRound()
    {
        pictureView.Clear();
        SetState(ScreenState.Play, animated: true);
        pictureView.StartPlayCurrentRound();
        localPlaySession.Session_StartPlayCurrentRound();
    }

    /// <summary>
    /// Reports the round's end, stops the round and picks the way on. Running out of penalties or
    /// time ends the session without round results; a single level skips them too, but still goes
    /// through OnAfterRoundResults; otherwise they are shown first.
    /// </summary>
    private void OnRoundEndHandler(RoundEndReason reason)
    {
        if (reason == RoundEndReason.RoundComplete)
        {
            Sounds.PlayGameRoundFinished();
            app.stats.OnRoundWin(localPlaySession);
        }
        else
        {
            app.gameApi.MarkPictureFailed(localPlaySession.currentRound.currentPicture.pictureData.picIndex);
            app.stats.OnImgLoss(localPlaySession);
            app.stats.OnRoundLoss(localPlaySession);
        }

        Sounds.SwitchMusic(Sounds.MusicTheme.none);
        localPlaySession.Session_StopCurrentRound();
        if (reason is RoundEndReason.Fail_MaxPenalties or RoundEndReason.Fail_TimeIsOver)
        {
            OnSessionEndHandler();
        }
        else if (sessionInfo.sessionType == SessionType.Single)
        {
            OnAfterRoundResults();
        }
        else
        {
            ShowRoundResults(OnAfterRoundResults);
        }
    }

    private void ShowRoundResults(Action then)
    {
        SetState(ScreenState.RoundResults, animated: true);
        roundResultsView.Show(localPlaySession, avatarCache, then);
    }

    /// <summary>
    /// A player who did not win the last round goes to the session's results. A winner goes
    /// straight on, except in a cup, where the tree first shows the climb and then waits: 3 seconds
    /// with a counter if a round follows, 1 second without one after the final.
    /// </summary>
    private void OnAfterRoundResults()
    {
        if (!localPlaySession.IsLastRoundWinner())
        {
            OnSessionEndHandler();
        }
        else if (sessionInfo.sessionType != SessionType.Cup)
        {
            OnRoundResultsFinishHandler();
        }
        else
        {
            var hasNext = localPlaySession.HasNextRound();
            var seconds = hasNext ? briefingDelaySeconds : briefingEndSessionDelaySeconds;
            SetState(ScreenState.Briefing, animated: true);
            briefingView.StartCountdown(localPlaySession, seconds, showTimer: hasNext, OnRoundResultsFinishHandler);
        }
    }

    private void OnRoundResultsFinishHandler()
    {
        if (MaybeEndTest())
        {
            return;
        }

        // NextRound is called for its effect as well as its answer, and && keeps it from running
        // unless the last round was won. StartPlayCurrentRound then plays the round that has
        // become current.
        if (localPlaySession.IsLastRoundWinner() && localPlaySession.NextRound())
        {
            StartPlayCurrentRound();
        }
        else
        {
            OnSessionEndHandler();
        }
    }

    private void OnSessionEndHandler()
    {
        if (MaybeEndTest())
        {
            return;
        }

        pictureView.Clear();
        pictureView.DropPreparedPictures();
        SetState(ScreenState.SessionResults, animated: true);
        var results = localPlaySession.GetMySessionResults(fakeWin: false);
        // The win is applied before the results view opens, so the view meets a player who already
        // has the rewards.
        if (results.isSessionWinner)
        {
            ApplyWin(results);
        }
        else
        {
            Sounds.PlayGameLevelFail();
        }

        sessionResultsView.ShowSessionResults(app, localPlaySession, results);
    }

    /// <summary>Grants the win, and leaves word for the world map about what there is to celebrate.</summary>
    private void ApplyWin(SessionResults results)
    {
        app.anim.worldLevelWon = sessionInfo.levelId;
        // Compared before the command runs, since the win may move the player's progress on. Only
        // a win at the level the player had reached counts as new.
        app.anim.worldLevelWonNew = sessionInfo.levelId == app.player.progress.level;
        // Also read before the command, so that a first solved collection can be told from a
        // further one: it takes false here and true afterwards.
        var hadSolvedCollection = app.player.collections.IsAnySolved();
        var collections = localPlaySession.collectionSession.GetResults();

        app.commands.ExecuteOrFail(new SessionWinCommand(
            localPlaySession, results.totalScore, sessionInfo.levelId, results.stars,
            collections, localPlaySession.braceletSession.gemFoundCount));
        Sounds.PlayGameLevelWin();

        app.anim.firstCollectionJustSolved = !hadSolvedCollection && app.player.collections.IsAnySolved();
        app.anim.piecesJustCollected = collections.Sum(collection => collection.foundPieces);
    }

    private void OnSessionResultsFinishHandler(SessionFinishData finishData)
    {
        // The statistics go out before EndSession hands the result back.
        SendSessionStats(finishData);
        app.gameApi.EndSession(finishData);
    }

    private void SendSessionStats(SessionFinishData finishData)
    {
        if (finishData.isSessionWinner)
        {
            app.stats.OnLvlWin(localPlaySession, finishData.totalSessionScore);
        }
        else
        {
            app.stats.OnLvlLoss(localPlaySession);
        }
    }

    private void OnBriefingCloseBtn()
    {
        // In a preview, closing only raises onEndTest. In a real session a second call does
        // nothing, so the cancel command and its statistics are sent once.
        if (MaybeEndTest() || isCanceled)
        {
            return;
        }

        // Set before loading is cancelled, so that a callback set off by the cancelling finds the
        // session abandoned and opens no error popup.
        isCanceled = true;
        app.pictureManager.CancelLoading();
        app.commands.ExecuteOrFail(new SessionCancelCommand(sessionInfo));
        app.stats.OnLvlCancel(sessionInfo);
        app.gameApi.EndSession(new SessionFinishData { isSessionCancelled = true, startedByUser = app.gameApi.startedByUser });
    }

    /// <summary>
    /// Ends a preview where a real session would go on, and returns true so that the caller stops.
    /// It raises onEndTest at each call, so a path through the handlers should meet it once.
    /// </summary>
    private bool MaybeEndTest()
    {
        if (testState == null)
        {
            return false;
        }

        onEndTest?.Invoke();
        return true;
    }

    /// <summary>
    /// The type counts as well as the level: the same level played as a knockout or a cup does have
    /// a briefing.
    /// </summary>
    private bool IsTutorialFirstLevel() => sessionInfo is { levelId: LevelMetaIaps.startLevel, sessionType: SessionType.Single };
}
