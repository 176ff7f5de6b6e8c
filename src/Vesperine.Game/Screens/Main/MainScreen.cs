/*
 * Runs the main screen: the top bar, the main tab, the event controllers and the popups that greet
 * the player. Init wires them up and then starts the chain of InitCompleteActions, which shows due
 * rewards and popups one after another and may go straight on to the next level. EndStartUp closes
 * the chain, clears the data of the last session and lets the periodic check begin. Popups opened
 * by the player go through taskManager instead, which locks the screen while its queue runs.
 */
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.World;

namespace Vesperine.Screens;

/// <summary>The hub over the world map. It is made anew on every return, and greets the player with one chain.</summary>
[UsePrefab("Screens/MainScreen")]
public sealed partial class MainScreen : CommonScreen
{
    private const float PeriodicCheckSeconds = 5;

    private static readonly Log log = Log.create<MainScreen>();

    private readonly UITaskManager taskManager = new();
    private MainTab mainTab = null!;
    private CoinsPane coinsPane = null!;
    private RankPane rankPane = null!;
    private Btn fullScreenBtn = null!, settingsBtn = null!, admBtn = null!;
    private Node screenBlocker = null!;

    private IReadOnlyList<Tab> allTabs = [];
    private App app = null!;
    private SessionFinishData? sessionFinishData;
    private UITask? initTask, periodicalTask;
    /// <summary>
    /// forceContinueToNextLevel is set from the finished session, and steps of the chain may
    /// withdraw it before it is used. periodicallyCheckEnabled is off during start-up and while the
    /// admin panel is open.
    /// </summary>
    private bool forceContinueToNextLevel, lockedByTaskManager, periodicallyCheckEnabled;

    private bool afterWin => sessionFinishData is { isSessionWinner: true };

    public void Init(App app, SessionFinishData? sessionFinishData)
    {
        this.app = app;
        this.sessionFinishData = sessionFinishData;
        forceContinueToNextLevel = sessionFinishData is { isContinue: true };
        allTabs = [mainTab];
        // Subscribed before anything below receives the task manager, so that even the first
        // queued popup locks the screen.
        taskManager.onStartQueue += () => SetLocked(true);
        taskManager.onEndQueue += () => SetLocked(false);

        InitTopPane();
        InitAdmBtn();
        InitMainTab();
        InitControllers();
        Sounds.SwitchMusic(Sounds.MusicTheme.mainTheme);
        UpdateComponents();
        // Has to follow InitControllers, since the chain asks the controllers for their popups.
        InitCompleteActions();
        UIEventProxy.AddTo(this, OnUIEvent);
        Every(PeriodicCheckSeconds, PeriodicallyCheck);
    }

    public void OnExit()
    {
    }

    public UITask? Enqueue(UITask? task) => taskManager.Enqueue(task);

    /// <summary>
    /// worldLevelWon stays set until EndStartUp, so after such a win the screen is blocked during
    /// the start-up chain too, although that chain doesn't lock it through the task manager.
    /// </summary>
    public bool IsInteractable() => !lockedByTaskManager && app.anim.worldLevelWon is null;

    public void UpdateComponents()
    {
        // Callbacks from the shop, the queue or the chain can arrive after the screen has been
        // replaced.
        if (!IsDestroyed)
        {
            screenBlocker.Active = !IsInteractable();
            mainTab.UpdateTexts();
        }
    }

    public void UpdateTexts()
    {
        foreach (var tab in allTabs)
        {
            tab.UpdateTexts();
        }
    }

    public void OpenSettingsPopup(bool openProfileTab)
    {
        var popup = PopupWrapper.Create<SettingsPopup>().Init(app, openFromMain: true, openProfileTab);
        popup.onLangChanged += UpdateTexts;
        Enqueue(popup);
    }

    public void OpenCollectionsPopup() => Enqueue(PopupWrapper.Create<CollectionPopup>().Init(app));

    public void OnLevelClick(LevelMetaIap meta)
    {
        // With a limitedLevel of 40, a click on level 40 starts it and one on 41 is ignored.
        if (meta.levelId <= app.player.progress.limitedLevel)
        {
            app.gameApi.TryToStartLevel(meta.levelId, startedByUser: true);
        }
    }

    /// <summary>Shows whatever an admin's edits have made due.</summary>
    public void UpdateFromAdm()
    {
        // Once EndStartUp has run, the session data is gone and no continuation is pending, so
        // this second pass neither asks for a rating nor starts a level.
        InitCompleteActions();
        UpdateComponents();
        UpdateControllers();
    }

    /// <summary>
    /// The order of the arguments matters. BuildControllers reads the panes of mainTab and the
    /// button of coinsPane, so both must have been assigned by then.
    /// </summary>
    protected override Node Build() =>
        Ui.Screen(
                mainTab = Make<MainTab>(),
                rankPane = Make<RankPane>().At(Anchor.TopLeft, Theme.Margin, 14),
                Ui.Row(14,
                        admBtn = Ui.IconButton(ButtonStyle.Violet, Art.Screens.wrench, 62),
                        coinsPane = Make<CoinsPane>(),
                        fullScreenBtn = Ui.IconButton(ButtonStyle.Neutral, Art.Screens.full_screen, 62),
                        settingsBtn = Ui.IconButton(ButtonStyle.Neutral, Art.Icons.gear, 62))
                    .At(Anchor.TopRight, -Theme.Margin, 18),
                BuildControllers(),
                screenBlocker = Ui.Screen().Blocking().Hidden())
            .OnLayer(Layer.Screens);

    private void InitTopPane()
    {
        coinsPane.Init(app);
        coinsPane.onAddBtn += OpenShop;
        rankPane.Init(app);
        rankPane.onOpenProfile += () => OpenSettingsPopup(openProfileTab: true);
        fullScreenBtn.Node.Active = Platform.isWebgl && !Platform.isIg;
        fullScreenBtn.onPointerDown += () => Display.FullScreen = !Display.FullScreen;
        settingsBtn.onClick += () => OpenSettingsPopup(openProfileTab: false);
    }

    private void InitAdmBtn()
    {
        admBtn.Node.Active = app.adm.isAdm;
        if (app.adm.isAdm)
        {
            admBtn.onClick += OpenAdmPopup;
        }
    }

    private void OpenAdmPopup()
    {
        // Keeps the periodic check from opening a competition popup while the panel is up.
        periodicallyCheckEnabled = false;
        var popup = Prefabs.Create<AdmPopup>();
        popup.Init(app, action => action(() => { }), taskManager);
        popup.updateMainScreen += UpdateFromAdm;

        // Also when the panel closes without a refresh. A chain that is still running holds the check back by itself.
        popup.onFinish += () => periodicallyCheckEnabled = true;
        Enqueue(popup);
    }

    private void InitMainTab()
    {
        // competitionCtl exists since Build but gets its own Init later, in InitControllers.
        mainTab.Init(app, competitionCtl, taskManager);
        mainTab.tryToStartNextLevel += StartNextLevelByUser;
        mainTab.openCollections += OpenCollectionsPopup;
        mainTab.openCompetitions += competitionCtl.OnIconBtnClick;
    }

    private void StartNextLevelByUser() => app.gameApi.TryToStartNextLevel(startedByUser: true);

    private void SetLocked(bool locked)
    {
        lockedByTaskManager = locked;
        UpdateComponents();
    }

    private void OpenShop()
    {
        // The screen is hidden while the shop is open. Showing it again enables CoinsPane, whose
        // OnEnable brings the count up to date.
        Node.Active = false;
        app.shopApi.OpenShopPopup(
            _ =>
            {
                // The screen may have been destroyed in the meantime and must then stay inactive.
                Node.Active = !IsDestroyed;
                UpdateComponents();
            },
            ShopUiContext.CoinsPanel);
    }

    /// <summary>The start-up chain. It is started rather than queued, so it doesn't lock the screen.</summary>
    private void InitCompleteActions()
    {
        // EndStartUp turns this on again as the last step.
        periodicallyCheckEnabled = false;
        initTask = SimpleUITask.With(head => head
            .AndThen(() => AppUpdateRewardPopup.MaybeShowAppUpdateRewardTask(app))
            .AndThen(PlayIconActions)
            .AndThen(MaybePlayMoveCupAnim)
            .AndThen(rankPane.MaybePlayRankUpAnim)
            .AndThen(() => RankMedalPopup.MaybeOpenPopup(app))
            .AndThen(MaybeShowRateUsPopup)
            .AndThen(DueEventPopups())
            .AndThen(app.incymo.MaybeOpenMainScreenOffer)
            .AndThen(MaybeSwitchToSomeTab)
            .AndThen(StartNextLevelOrUpdateComponents)
            .AndThen(EndStartUp));
        initTask.StartTask();
    }

    private static UITask? MaybePlayMoveCupAnim() => WorldScenes.WorldMap_Start();

    private UITask? MaybeShowRateUsPopup()
    {
        // The rating is asked for on the way from a won level to the next one. Returning null
        // means that this step has no popup.
        if (!forceContinueToNextLevel || !afterWin || !RateUsPopup.IsCanShow(app))
        {
            return null;
        }

        var popup = PopupWrapper.Create<RateUsPopup>().Init(app);
        // A player who rates stays on this screen. The &= can withdraw the continuation but never
        // bring it back, and it takes effect because the level is started in a later step.
        popup.onRate += rated => forceContinueToNextLevel &= !rated;
        return popup;
    }

    /// <summary>The first solved collection keeps the player here, where it can be claimed.</summary>
    private void MaybeSwitchToSomeTab()
    {
        if (app.anim.firstCollectionJustSolved)
        {
            // Cleared on use, so that the next return to this screen continues as usual.
            app.anim.firstCollectionJustSolved = false;
            forceContinueToNextLevel = false;
        }
    }

    private void StartNextLevelOrUpdateComponents()
    {
        if (forceContinueToNextLevel)
        {
            // Reset before the call, so a later pass of the chain can't start a level a second
            // time.
            forceContinueToNextLevel = false;
            app.gameApi.TryToStartNextLevel(startedByUser: false);
        }

        UpdateComponents();
    }

    /// <summary>
    /// Must stay last, since earlier steps read afterWin and worldLevelWon. UpdateComponents
    /// follows the resets so that the blocker is worked out from the cleared values.
    /// </summary>
    private void EndStartUp()
    {
        app.anim.worldLevelWon = null;
        app.anim.worldLevelWonNew = false;
        sessionFinishData = null;
        initTask = null;
        periodicallyCheckEnabled = true;
        UpdateComponents();
    }

    private void PeriodicallyCheck()
    {
        // MaybeOpenPopup comes last in the condition, so it isn't called while the chain or an
        // earlier periodic popup is running.
        if (periodicallyCheckEnabled && initTask is null && periodicalTask is null
            && competitionCtl.MaybeOpenPopup(afterWin: false) is { } task)
        {
            periodicalTask = task;
            // Attached before the start, so that a task which ends at once still frees the field
            // for the next check.
            task.onEndQueue += () => periodicalTask = null;
            task.StartTask();
        }
    }

    private void OnUIEvent(UIEvent e)
    {
        if (e is TryStartLevelEvent start)
        {
            OnLevelClick(start.meta);
        }
    }
}
