/*
 * Runs the play of a session, round by round and picture by picture. InitPaused must come first,
 * as it supplies the session and builds the helpers that depend on it; StartPlayCurrentRound then
 * loads a picture and lets play begin. A tap on a region goes through OnRegionClick to
 * OpenRegionByIndex, and the last find leads by way of the success animation to MoveOn, which
 * loads the next picture or ends the round. Meanwhile a repeating timer checks the time limit and
 * drives the opponents, hints and tips, with viewState deciding what may run.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Screens;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>Where a round is played: it turns taps into finds and misses, and drives the opponents and tips.</summary>
[UsePrefab("Screens/Gameplay/PictureView")]
public sealed partial class PictureView : Component, IOpponentsHost
{
    private readonly BotProcessor botProcessor;
    private readonly AutoHintProcessor autoHintProcessor = new();
    private TipsProcessor tipsProcessor = null!;
    private DiffClickTracker tracker = null!;
    private App app = null!;
    private PlaySessionInfo level = null!;
    private AvatarCache avatarCache = null!;
    private DateTimeOffset roundStartTime;

    /// <summary>
    /// Assigned here because a field initializer can't refer to this, which the processor needs as
    /// its host.
    /// </summary>
    public PictureView() => botProcessor = new BotProcessor(this);

    /// <summary>Raised once for each round.</summary>
    public event Action<RoundEndReason>? onRoundEnd;

    public enum State
    {
        /// <summary>Before the first round, and during the applause for a picture.</summary>
        Pause = 0,
        Play = 1,
        GameOver = 2,
    }

    /// <summary>
    /// The two Fail_ values make OnCurrentRoundEnd mark the local player's round as failed; the
    /// others leave the scores as they are.
    /// </summary>
    public enum RoundEndReason
    {
        RoundComplete = 0,
        RoundCompleteByBot = 1,
        Fail_MaxPenalties = 2,
        Fail_TimeIsOver = 3,
    }

    /// <summary>
    /// InitPaused sets Pause and StartPlayCurrentRound sets Play. A completed picture brings Pause
    /// back until MoveOn resumes play or ends the round, and GameOver gives way to Play when
    /// another round is started.
    /// </summary>
    public State viewState { get; private set; }
    public LocalPlaySession localPlaySession { get; private set; } = null!;
    public PlayerRoundState currentRound => localPlaySession.currentRound;
    public PlayerPictureState currentPicture => currentRound.currentPicture;

    /// <summary>
    /// True while a hint is being bought or the "do not give up" tip is open. It reads
    /// tipsProcessor, which is null until InitPaused has run.
    /// </summary>
    bool IOpponentsHost.holdsOpponents => inHintPurchasingProcess || tipsProcessor.IsDoNotGiveUpOpened;

    public void InitPaused(App app, PlaySessionInfo level, LocalPlaySession localPlaySession, AvatarCache avatarCache)
    {
        // Must precede the assignments below: it walks the session held so far, and afterwards
        // that session's pictures could no longer be reached from here.
        DropPreparedPictures();
        this.app = app;
        this.level = level;
        this.localPlaySession = localPlaySession;
        this.avatarCache = avatarCache;
        tipsProcessor = new TipsProcessor(app, this);
        tracker = new DiffClickTracker(app, localPlaySession);
        viewState = State.Pause;
        admButtons.Node.Active = pictureFileIdTxt.Node.Active = app.adm.isAdm;
        SetTipHintVisible(false);
        Clear();

        // The first picture is made ready during the briefing.
        currentPicture.pictureData.PrepareSides();
    }

    /// <summary>Lets go of the pictures that were made ready and will not be shown.</summary>
    public void DropPreparedPictures()
    {
        // There is no session before the first InitPaused, and the empty list then makes this a
        // no-op. OnDestroy relies on that too.
        foreach (var picture in localPlaySession?.rounds.SelectMany(round => round.pictures) ?? [])
        {
            picture.pictureData.DropSides();
        }
    }

    public void StartPlayCurrentRound()
    {
        roundStartTime = ServerTime.GetUtcNow();
        app.stats.OnRoundStart(localPlaySession);
        LoadCurrentPicture();
        // Play is set only once the picture is loaded, so the timer can't act on a round whose
        // picture isn't up yet.
        viewState = State.Play;
        playersList.FillPlayersList(localPlaySession, avatarCache);
        UpdateLabels();
        botProcessor.StartCurrentRound();
        autoHintProcessor.StartCurrentRound();
        tipsProcessor.StartCurrentRound();
        localPlaySession.ClearPenalties(reset: true);
        Sounds.SwitchMusic(Sounds.MusicTheme.levelTheme);
    }

    public void Clear()
    {
        picturesArea.Clear();
        pictureAnimationOverlay.PlayIdleAnim();
    }

    public void UpdatePlayersList() => playersList.Refresh(localPlaySession);

    public void OnCurrentRoundEnd(RoundEndReason reason)
    {
        // The first reason wins. The state changes before onRoundEnd is raised, so a handler that
        // calls back into this method returns here and the event isn't raised twice.
        if (viewState == State.GameOver)
        {
            return;
        }

        viewState = State.GameOver;
        pictureAnimationOverlay.Stop();
        botProcessor.CloseNoConnectionPopup();
        DismissPenaltyPopup();
        if (reason is RoundEndReason.Fail_MaxPenalties or RoundEndReason.Fail_TimeIsOver)
        {
            currentRound.sessionRoundScores.SetRoundFailed(level.myPlayerId);
        }

        onRoundEnd?.Invoke(reason);
    }

    protected override void OnCreate()
    {
        // Subscribed here and not in InitPaused, where a second call for a new session would add
        // each handler again and count a tap twice.
        picturesArea.OnRegionClick += OnRegionClick;
        picturesArea.OnPictureClick += OnPictureClick;
        hintBtn.onClick = OnHintRegionClick;
        settingsBtn.onClick = OnSettingsClick;
        autoHintProcessor.showHint += () => ShowHint();
        admButtons.Init(this);
        UIEventProxy.AddTo(this, OnUiEvent);
        Every(1, UpdateTimer);
    }

    protected override void OnDestroy() => DropPreparedPictures();

    private void UpdateTimer()
    {
        // Time is checked first, so a round that has run out ends before the opponents get another
        // move. The state is read again before each step because the previous one may have ended
        // the round.
        if (viewState == State.Play && IsOutOfTime())
        {
            OnCurrentRoundEnd(RoundEndReason.Fail_TimeIsOver);
        }

        if (viewState == State.Play)
        {
            botProcessor.Process();
        }

        // The opponents may just have ended the round; a tip now would open over the results.
        if (viewState == State.Play)
        {
            autoHintProcessor.Process();
            tipsProcessor.Process();
        }
    }

    /// <summary>
    /// Applies to Single sessions with a positive limit. Seconds are cut to whole numbers and must
    /// exceed the limit: with a limit of 60, 60.9 counts as 60 and play goes on, and 61 ends it.
    /// This is clock time since the start, so applause between pictures counts as well.
    /// </summary>
    private bool IsOutOfTime() => level is { sessionType: SessionType.Single, roundTimeLimitSeconds: > 0 } &&
        (long)(ServerTime.GetUtcNow() - roundStartTime).TotalSeconds > level.roundTimeLimitSeconds;

    private void LoadCurrentPicture()
    {
        var (data, status) = (currentPicture.pictureData, currentPicture.status);
        // The layout depends on the picture's proportions, and OnLateUpdate reacts only to the
        // display, so Arrange has to be called here by hand.
        pictureSize = new Vector2(data.origWidth, data.origHeight);
        Arrange();
        picturesArea.Node.Active = true;
        pictureAnimationOverlay.PlayOpeningAnim();
        localPlaySession.AddToGallery(currentPicture);
        picturesArea.showRegionId = app.adm.isAdm;
        picturesArea.LoadPictures(data);
        // Readies the next picture while this one is played. On picture 2 of 2 that is the first
        // picture of the next round; after the last round there is none and nothing happens.
        UpcomingPicture()?.pictureData.PrepareSides();

        currentImageStatus.Resize(status.RegionIndices);
        // Brings the marks and icons in line with the stored status, so regions that are already
        // open appear as found. Their score is 0 because nothing is earned by showing them.
        foreach (var regionIndex in status.RegionIndices)
        {
            picturesArea.SetSelectionVisibleByIndex(regionIndex, status.IsRegionOpened(regionIndex), score: 0);
            currentImageStatus.SetRegionIconByIndex(regionIndex, status.GetRegionStatus(regionIndex));
        }

        UpdateCurrentPictureStatus();
        UpdatePictureNumbers();
        PrepareTutorialForNewPicture();
        pictureFileIdTxt.Text = $"#{data.picId}-{data.picRevision}";
        botProcessor.MarkPlayerActive();
        tracker.OnPictureShown();
        app.stats.OnImgStart(localPlaySession);
    }

    /// <summary>The picture after this one: the next of the round, or else the first of the next round.</summary>
    private PlayerPictureState? UpcomingPicture() =>
        currentRound.pictures.ElementAtOrDefault(currentRound.currentPictureIndex + 1)
        ?? localPlaySession.rounds.ElementAtOrDefault(localPlaySession.currentRoundIndex + 1)?.pictures.FirstOrDefault();

    private void PrepareTutorialForNewPicture()
    {
        level.UpdateTutorial(localPlaySession);
        // False when the level has no tutorial. The flag enables exactly one of the two processors
        // and shows its counterpart, the tutorial card or the hint button, so automatic hints and
        // tips don't run together.
        var autoHint = level.tutorial is { autoHintIfStuck: true };
        autoHintProcessor.enabled = tutorialCard.Active = autoHint;
        tipsProcessor.enabled = hintBtn.Node.Active = !autoHint;
    }

    private void OnRegionClick(DPicture picture, DPictureRegion region)
    {
        // The pictures stay on the screen for a while after the round has ended.
        if (viewState == State.GameOver)
        {
            return;
        }

        // A region that is already open is only reported to the tracker; going on would open and
        // score it a second time.
        if (currentPicture.status.IsRegionOpened(region.regionIndex))
        {
            tracker.OnFoundAgain();
            return;
        }

        var result = OpenRegionByIndex(region.regionIndex, picture);
        PlayFindFeedback(result);
        FlyPoints(region, playersList.PanelOf(level.myPlayerId).scoreTxt);
        localPlaySession.ClearPenalties(reset: false);
        tracker.OnFound(region.regionIndex);
    }

    /// <summary>
    /// A collection piece outranks the last difference: it has its own vibration and sound, and
    /// returns before the ordinary find sound. IsOpened is read after the region was opened, so the
    /// final find counts as the last one.
    /// </summary>
    private void PlayFindFeedback(RegionOpenResult result)
    {
        if (result.collectionId != null)
        {
            TapticManager.SuccessCollection();
            Sounds.PlayCollectionsNewItem();
            return;
        }

        if (currentPicture.IsOpened)
        {
            TapticManager.SuccessLastDiff();
        }
        else
        {
            TapticManager.SuccessDiff();
        }

        Sounds.PlayGameDiffFound();
    }

    /// <summary>Opens a difference in both copies of the local player's status: the scoring one and the view's.</summary>
    private RegionOpenResult OpenRegionByIndex(int regionIndex, DPicture? picture)
    {
        // Scoring comes first because it yields the scoreDelta that the mark on the picture
        // displays.
        localPlaySession.OpenRegionByIndex(regionIndex, out var scoreDelta);
        picturesArea.SetSelectionVisibleByIndex(regionIndex, true, scoreDelta);
        currentPicture.status.OpenRegion(regionIndex);

        // Read after the region is opened, so the icon set below shows it as found.
        var status = currentPicture.status.GetRegionStatus(regionIndex);
        if (status.collectionIdPiece is { } collectionId)
        {
            localPlaySession.collectionSession.FoundCollectionPiece(collectionId);
            picturesArea.ShowCollectionFoundIcon(regionIndex, picture);
        }

        if (status.gemIndex != null)
        {
            localPlaySession.braceletSession.IncrementGemCounter();
        }

        currentImageStatus.SetRegionIconByIndex(regionIndex, status);
        UpdateCurrentPictureStatus();
        UpdatePlayersList();
        autoHintProcessor.OpenRegion();
        tipsProcessor.OpenRegion();
        // Checked after the counters, icons and player list are up to date, so the applause starts
        // over a finished display.
        if (currentPicture.IsOpened)
        {
            OnCurrentPictureCompleted();
        }

        botProcessor.MarkPlayerActive();
        return new RegionOpenResult(status.collectionIdPiece, status.gemIndex);
    }

    private void OnCurrentPictureCompleted()
    {
        // Pause keeps the timer from ending the round or moving the opponents while the success
        // animation plays; MoveOn is handed over as its callback.
        viewState = State.Pause;
        pictureAnimationOverlay.PlaySuccessAnim(MoveOn);
        app.gameApi.MarkPictureSolved(localPlaySession, currentPicture.pictureData.picIndex);
    }

    private void MoveOn()
    {
        // NextPicture also moves the index on, so currentPicture is already the new one when
        // LoadCurrentPicture reads it. False means that the round has no more pictures.
        if (currentRound.NextPicture())
        {
            LoadCurrentPicture();
            viewState = State.Play;
            Sounds.PlayGameNextPicture();
        }
        else
        {
            picturesArea.Hidden();
            OnCurrentRoundEnd(RoundEndReason.RoundComplete);
        }
    }

    private void OnSettingsClick() => PopupWrapper.Create<SettingsPopup>().Init(app, false, false).StartTask();

    private void OnUiEvent(UIEvent e)
    {
        // The word "or" joins the two types into one pattern, so the null check covers both
        // events. Before InitPaused there is no level or session for the labels to read.
        if (app != null && e is LangChangedEvent or ItemAmountChangedEvent)
        {
            UpdateLabels();
        }
    }

    /// <summary>What lay buried in a found difference.</summary>
    private readonly record struct RegionOpenResult(int? collectionId, int? gemIndex);
}
