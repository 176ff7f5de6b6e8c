using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.Screens;
using static Vesperine.World.Plant;

namespace Vesperine.World;

/// <summary>
/// Drives the region on screen: sets it to how it looked before the last win, then, when the main screen reaches it,
/// grows the plot, moves the pointer on, lights the stars and opens the chest. It also starts the levels tapped on the map
/// and leads to the neighbouring regions.
/// </summary>
[UsePrefab("World/WorldMain")]
public sealed class WorldMain : Component, AdmWorldMapHost
{
    private const float StepPauseSeconds = 0.5f, PointerJumpSeconds = 1, StarsSeconds = 1, ChestPauseSeconds = 1.3f;

    private static readonly Log log = Log.create(nameof(WorldMain));

    private readonly UITaskManager taskManager = new();
    private TutorialFXShading tutorialFXShading = null!;
    private WorldOpenConfig openConfig = new();
    private UITask? currentInitTask, autoTask;
    private bool checkAutoTasks;

    public event Action? onFinish;

    public App app { get; private set; } = null!;

    public WorldRegion activeRegion { get; private set; } = null!;
    public bool isFirstPlotJustCompleted { get; private set; }
    public int completedPlotId { get; private set; }

    /// <summary>The plants as the region start leaves them.</summary>
    public WorldRegion.PlantsVisualState lastPlantsStage { get; private set; }

    public bool IsBusy => currentInitTask is not null || taskManager.GetActive() is not null || autoTask is not null;

    /// <summary>Whether the region start is prepared and still to run.</summary>
    public bool isRegionSetUpRunning => currentInitTask is not null;

    bool AdmWorldMapHost.isBusy => IsBusy;

    (int first, int last)? AdmWorldMapHost.activeRegionLevels =>
        activeRegion is { } region ? (region.startLevelNum, region.maxLevelNum) : null;

    Node AdmWorldMapHost.mapRoot => activeRegion?.Node ?? Node;

    Node? AdmWorldMapHost.animationsLayer => activeRegion?.Node.Find(WorldRegion.AnimationsLayerName);

    public void Init(App app, WorldOpenConfig? openConfig, Action onComplete)
    {
        log.info("WorldMain - Init");
        this.app = app;
        this.openConfig = openConfig ?? new WorldOpenConfig();
        checkAutoTasks = false;
        UIEventProxy.AddTo(this, OnUIEvent);
        new WorldMapStrip(app, this).AttachTo(Node);
        InitRegion();
        UpdateAvatarImage();
        log.info("WorldMain - Init - done");
        onComplete();
    }

    /// <summary>The prepared region start, for the main screen to run; null once it has been handed out.</summary>
    public UITask? StartRegion() => currentInitTask is { state: UITaskState.initialized } task ? task : null;

    public UITask Enqueue(UITask task) => taskManager.Enqueue(task);

    public UITask? EnqueueNullable(UITask? task) => task is null ? null : Enqueue(task);

    /// <summary>Puts a task on the map's queue once this one starts, and finishes when it has.</summary>
    public UITask WrapEnqueue(UITask task) => new SimpleUITask(finish =>
    {
        task.onEndQueue += finish;
        Enqueue(task);
    });

    public bool IsRunning() => IsActiveAndEnabled;

    public void OnPlayLevel(int levelNum)
    {
        if (IsBusy || levelNum > app.player.progress.level)
        {
            return;
        }

        Enqueue(OnLevelTask(levelNum));
    }

    public void OnPrevRegion()
    {
        if (activeRegion.regionId >= 2 && !IsBusy)
        {
            OpenRegion(activeRegion.regionId - 1);
        }
    }

    public void OnNextRegion()
    {
        if (activeRegion.regionId < PlotMetas.maxRegionId && !IsBusy)
        {
            OpenRegion(activeRegion.regionId + 1);
        }
    }

    /// <summary>Shows the chest of the next chest level from this one on, and hides the others.</summary>
    public void UpdateChestPoints(int level)
    {
        EngineLog.Info("chests updating");
        var shown = false;
        foreach (var chest in activeRegion.chestPoints)
        {
            var show = !shown && chest.level >= level;
            chest.Node.Active = show;
            shown |= show;
        }
    }

    /// <summary>Opens the chest of a level just won, pays it through its popup and brings out the next chest.</summary>
    public UITask? MaybeOpenChest(int level)
    {
        var chest = activeRegion.chestPoints.FirstOrDefault(point => point.Node.ActiveInHierarchy);
        if (chest is null || chest.level != level)
        {
            return null;
        }

        chest.AnimateOpen();
        return SimpleUITask.With(head => head
            .AndThen(SimpleUITask.WaitForSeconds(ChestPauseSeconds))
            .AndThen(() => PopupWrapper.Create<ChestRewardPopup>().Init(app, activeRegion.regionId))
            .AndThen(chest.AnimateClose)
            .AndThen(SimpleUITask.WaitForSeconds(ChestPauseSeconds))
            .AndThen(() => UpdateChestPoints(level + 1)));
    }

    /// <summary>
    /// After a win, goes straight on to the player's next level; after the first plot, first points the player at it.
    /// The region start has no use for it yet.
    /// </summary>
    public UITask? MaybeShowNextLevelTask(RegionVisualState nextVS)
    {
        if (!nextVS.animateNextLevelOpening)
        {
            return null;
        }

        if (!nextVS.isJustPlotCompleted)
        {
            return WrapEnqueue(OnNextLevelTask());
        }

        return nextVS.IsFirstPlotJustCompleted
            ? SimpleUITask.With(head => head
                .AndThen(ShowCurrentLevelTutorialTask(nextVS))
                .AndThen(WrapEnqueue(OnNextLevelTask())))
            : null;
    }

    /// <summary>Starts the player's current level, as a tap on its point would.</summary>
    public void OnPlayBtn() => Enqueue(OnNextLevelTask());

    public UITask OnNextLevelTask() => OnLevelTask(app.player.progress.level);

    /// <summary>The plants of the plots completed so far, first plot first.</summary>
    public List<PlantInfo> CollectCompletedPlantInfos() =>
    [
        .. Enumerable.Range(1, Math.Max(0, completedPlotId)).Select(plotId =>
            new PlantInfo(PlantKinds.OfPlot(plotId).name.GetText(), TextureIdFn.GetPlantSpriteSmall(plotId), plotId)),
    ];

    public static UITask OnYouHaveGrownPopupTask(int plotId) => SimpleUITask.Empty();

    public static UITask TutorialMessageTask() => SimpleUITask.Empty();

    public static PlantStage GetCompletedPlotStage() => PlantStage.readyStage;

    /// <summary>Points the player at their current level, and waits for the tap. The region start has no use for it yet.</summary>
    public UITask ShowCurrentLevelTutorialTask(RegionVisualState nextVS) =>
        activeRegion.GetLevelPoint(nextVS.activeLevelNum) is { } point
            ? tutorialFXShading.ShowHighlightTask(new TutorialFXShading.Highlight
            {
                highlightRect = point.tutorialRect,
                useAnimation = true,
                tutorialPointerSide = TutorialFXPointers.Side.left,
            })
            : SimpleUITask.Empty();

    /// <summary>Sets the region again from the player's progress and runs a new region start; for the admin strip.</summary>
    public void RestartActiveRegion()
    {
        InitRegion();
        StartRegion()?.StartTask();
    }

    protected override Node Build() =>
        Ui.Screen(tutorialFXShading = Make<TutorialFXShading>()).OnLayer(Layer.Screens + 50);

    protected override void OnUpdate()
    {
        if (checkAutoTasks && !IsBusy && MaybeGrowingPlantsTask() is { } task)
        {
            autoTask = task;
            task.onEndQueue += () => autoTask = null;
            task.StartTask();
        }
    }

    protected override void OnDestroy() => onFinish?.Invoke();

    private void InitRegion()
    {
        log.info("WorldMain - InitRegion");
        checkAutoTasks = false;
        activeRegion = Scene.Find<WorldRegion>() ?? throw new InvalidOperationException("The region scene has no WorldRegion");
        activeRegion.onPlayLevel = OnPlayLevel;
        activeRegion.onPrevRegion = OnPrevRegion;
        activeRegion.onNextRegion = OnNextRegion;

        var level = app.player.progress.level;
        var won = app.anim.worldLevelWonNew;
        app.anim.worldLevelWonNew = false;
        var nextVS = RegionVisualState.Create(won, level);
        var shown = nextVS.shownLevelNum;
        var vsInitial = new WorldRegion.PlantsVisualState(
            nextVS.isJustPlotCompleted ? nextVS.completedPlotId - 1 : nextVS.completedPlotId,
            PlantStage.readyStage, shown, PlantStage.sproutStage);
        var vsAfter = new WorldRegion.PlantsVisualState(
            nextVS.completedPlotId, PlantStage.readyStage, level, PlantStage.sproutStage);
        isFirstPlotJustCompleted = nextVS.IsFirstPlotJustCompleted;
        completedPlotId = nextVS.completedPlotId;

        activeRegion.UpdateHarvestIconsVisible(shown);
        activeRegion.SetPointerPositionToLevelNum(shown);
        activeRegion.SetOrAnimatePlants(vsInitial, animate: false);
        UpdateAllLevelPoints(shown);
        UpdateChestPoints(shown);

        currentInitTask = BlockInputSection(RegionStartChain(nextVS, vsInitial, vsAfter));
        lastPlantsStage = vsAfter;
        log.info("WorldMain - InitRegion - Ready");
    }

    private UITask RegionStartChain(RegionVisualState nextVS, WorldRegion.PlantsVisualState vsInitial,
        WorldRegion.PlantsVisualState vsAfter)
    {
        var level = nextVS.activeLevelNum;
        var won = nextVS.animateNextLevelOpening;
        var plotDone = nextVS.isJustPlotCompleted;
        return SimpleUITask.With(head => head
            .AndThen(() =>
            {
                log.info("WorldMain - StartRegion");
                return plotDone
                    ? activeRegion.SetOrAnimatePlants(
                        vsInitial with { activeLevelNum = level, inProgressStage = PlantStage.growingStage }, animate: true)
                    : null;
            })
            .AndThen(() => won ? SimpleUITask.WaitForSeconds(StepPauseSeconds) : null)
            .AndThen(() => plotDone ? MaybeShowYouHaveGrownPopupTask() : null)
            .AndThen(() => won ? activeRegion.AnimatePointerPositionToLevelNum(level, PointerJumpSeconds) : null)
            .AndThen(() => MaybeCompletePlotAndHarvestSpeedupTask(level))
            .AndThen(() => won ? UpdateLevelPointAnimated(level - 1) : null)
            .AndThen(() => activeRegion.SetOrAnimatePlants(vsAfter, animate: true))
            .AndThen(() => won ? MaybeOpenChest(level - 1) : null)
            .AndThen(() =>
            {
                checkAutoTasks = true;
                log.info("WorldMain - StartRegion - Done");
                currentInitTask = null;
            }));
    }

    /// <summary>Runs a chain with the map's input off.</summary>
    private UITask BlockInputSection(UITask task) => new SimpleUITask(finish =>
    {
        activeRegion.SetInteractable(false);
        task.onEndQueue += () =>
        {
            if (!IsDestroyed)
            {
                activeRegion.SetInteractable(true);
            }

            finish();
        };
        task.StartTask();
    });

    private static UITask MaybeShowYouHaveGrownPopupTask() => SimpleUITask.Empty();

    private UITask? MaybeCompletePlotAndHarvestSpeedupTask(int level)
    {
        activeRegion.UpdateHarvestIconsVisible(level);
        return null;
    }

    // The pause holds also for a level of the region before, which has no point here: the pointer has just come in, and the
    // map stands still a moment before the plants come up.
    private UITask UpdateLevelPointAnimated(int level)
    {
        activeRegion.GetLevelPoint(level)?.SetPointStateAnimated(app.player.progress.levels.Get(level));
        return SimpleUITask.WaitForSeconds(StarsSeconds);
    }

    private void UpdateAllLevelPoints(int currentLevel)
    {
        foreach (var point in activeRegion.points)
        {
            point.SetPointStateIdle(currentLevel, app.player.progress.levels.Get(point.levelNum));
        }
    }

    private UITask? MaybeGrowingPlantsTask()
    {
        if (lastPlantsStage.completedPlotsStage == PlantStage.readyStage)
        {
            return null;
        }

        lastPlantsStage = lastPlantsStage with { completedPlotsStage = PlantStage.readyStage };
        return activeRegion.SetOrAnimatePlants(lastPlantsStage, animate: true);
    }

    // The level's own start reports back in every case, so the map is free again if no level starts.
    private UITask OnLevelTask(int levelNum) =>
        new SimpleUITask(finish => app.gameApi.TryToStartLevel(levelNum, startedByUser: false, _ => finish()));

    private void OpenRegion(int regionId) =>
        app.fsm.NextState(new MainScreenState(app, sessionFinishData: null, new WorldOpenConfig { regionId = regionId }));

    private void UpdateAvatarImage() =>
        app.selfAvatarCache.LoadAvatarTo(activeRegion.pointer.avatar, app.playerInfoManager.GetMe().avatar);

    private void OnUIEvent(UIEvent e)
    {
        if (e is PlayerAvatarChangedEvent or FacebookConnectDisconnectEvent or FacebookPictureLoadedEvent)
        {
            UpdateAvatarImage();
        }
    }

    /// <summary>A plant the player has grown: its name, its small picture and its plot.</summary>
    public readonly record struct PlantInfo(string plantName, Sprite? sprite, int plotId);
}
