/*
 * Gives the points, plants and chests laid out in one map region their levels, plots and growth
 * stages, and moves the player's pointer among them. OnCreate gathers the points and wires the
 * clicks; the first OnEnable then runs FillRegion, which sets startLevelNum, the base for finding
 * a level's point. With that done, SetOrAnimatePlants can bring the plants to a state, and the two
 * pointer methods can turn a level into a position through GetPointAndPos, record it in
 * currentLevelNum and move the camera along. The camera also decides whether a click on a level is
 * passed on.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using static Vesperine.World.Plant;

namespace Vesperine.World;

/// <summary>
/// A region of the map. The scene only lays out its points and plants; which level a point stands for, and which plants
/// grow for it, is worked out here from the plot table, so the layout holds whatever the table says.
/// </summary>
public sealed class WorldRegion : Component
{
    /// <summary>
    /// Seconds between the starts of two changing plants of one point, so the third starts at 0.15.
    /// </summary>
    private const float PlantStagger = 0.075f;
    private const float PointerGlideSeconds = 1;
    /// <summary>
    /// How far the arc of a hop rises above the higher of its two ends.
    /// </summary>
    private const float JumpHeight = 60;

    /// <summary>The name of a region's layer of ambient animations, for a region that has one.</summary>
    public const string AnimationsLayerName = "animations";

    /// <summary>
    /// Set on the first OnEnable, so that switching the region off and on again does not reset its
    /// plants.
    /// </summary>
    private bool filled;

    public WorldRegion(int regionId, WorldPointer pointer, Vector2 prevOutOfRegionPosition, Vector2 nextOutOfRegionPosition,
        NextPrevArrow? prevArrow, NextPrevArrow? nextArrow, ComingSoonPanel? comingSoon)
    {
        this.regionId = regionId;
        this.pointer = pointer;
        this.prevOutOfRegionPosition = prevOutOfRegionPosition;
        this.nextOutOfRegionPosition = nextOutOfRegionPosition;
        this.prevArrow = prevArrow;
        this.nextArrow = nextArrow;
        this.comingSoon = comingSoon;
    }

    public int regionId { get; }
    public WorldPointer pointer { get; }
    /// <summary>
    /// The pointer goes here for a level below startLevelNum, and to nextOutOfRegionPosition for a
    /// level past the last point.
    /// </summary>
    public Vector2 prevOutOfRegionPosition { get; }
    public Vector2 nextOutOfRegionPosition { get; }
    public NextPrevArrow? prevArrow { get; }
    public NextPrevArrow? nextArrow { get; }
    public ComingSoonPanel? comingSoon { get; }

    /// <summary>
    /// This and the two region callbacks are read at the moment of a click, so they may be set or
    /// replaced after OnCreate has wired the buttons.
    /// </summary>
    public Action<int>? onPlayLevel { get; set; }
    public Action? onPrevRegion { get; set; }
    public Action? onNextRegion { get; set; }

    public WorldCamera? worldCamera { get; private set; }
    public LevelPoint[] points { get; private set; } = [];
    public ChestPoint[] chestPoints { get; private set; } = [];
    /// <summary>
    /// The last level that FillRegion gave to a point. It falls short of the number of points when
    /// the plot table ends first.
    /// </summary>
    public int maxLevelNum { get; private set; }
    public int maxPlotId { get; private set; }
    public int startLevelNum { get; private set; }
    public int startPlotId { get; private set; }
    /// <summary>
    /// The level the pointer stands on or is hopping to: a hop changes it at its start, not on
    /// landing.
    /// </summary>
    public int currentLevelNum { get; private set; }

    /// <summary>
    /// Without a camera this is false, and clicks on levels are dropped.
    /// </summary>
    public bool IsInteractable => worldCamera?.IsInteractable ?? false;

    public void SetInteractable(bool interactable) => worldCamera?.SetInteractable(interactable);

    public void UpdateButtons()
    {
        prevArrow?.text.Text = TextId.world_region_previous.GetText();
        if (nextArrow is not null)
        {
            nextArrow.text.Text = TextId.world_region_next.GetText();
            // The arrow and the coming-soon panel exclude each other: with a maxRegionId of 5,
            // region 4 shows the arrow and region 5 the panel.
            nextArrow.Node.Active = regionId < PlotMetas.maxRegionId;
        }

        if (comingSoon is not null)
        {
            comingSoon.text.Text = TextId.world_region_coming_soon.GetText();
            comingSoon.Node.Active = regionId >= PlotMetas.maxRegionId;
        }
    }

    /// <summary>Numbers the points from the region's first level on and hands each plantation point its plants.</summary>
    public void FillRegion(int regionId)
    {
        PlotMetas.Init();
        LevelMetaIaps.Init();
        // For a region the table does not know, the points stay unnumbered, and OnEnable does not
        // try again.
        if (!PlotMetas.GetRegionData(regionId, out var info))
        {
            return;
        }

        startLevelNum = info.startLevelNum;
        startPlotId = info.startPlotId;
        // Plants are handed out in the order the node search finds them, so their order in the
        // scene decides which point gets which.
        var freePlants = new Queue<Plant>(Node.FindAll<Plant>(includeInactive: true));
        foreach (var plant in freePlants)
        {
            // Each plant is first emptied and cut from its point, so a plant that no point takes
            // below stays bare and keeps the name not_used.
            plant.SetStage(PlantStage.emptyStage);
            plant.levelPoint = null;
            plant.Node.Name = "not_used#" + NameTail(plant.Node.Name);
        }

        // True once the plants of the current plot have run out; the remaining points of that plot
        // then get none, until the next plot's first point clears it.
        var waitNextSector = false;
        var level = startLevelNum;
        foreach (var point in points)
        {
            if (PlotMetas.GetByLevelNum(level) is not { } plot)
            {
                // The table has no more levels, so the points left over keep the values they had.
                break;
            }

            point.plotId = plot.plotId;
            maxPlotId = plot.plotId;
            // The first level of a plot is its harvest point: for a plot of levels 11 to 15, only
            // 11.
            point.isHarvestPoint = level == plot.levelStart;
            point.SetLevelNum(level);
            // This shows the mark on harvest points whatever the player's progress;
            // UpdateHarvestIconsVisible later hides it on those already reached.
            point.SetHarvestIcon(point.isHarvestPoint);
            if (point.isHarvestPoint)
            {
                waitNextSector = false;
            }

            if (point.pointType == LevelPoint.PointType.plantation)
            {
                point.plants = NextChunk(freePlants, ref waitNextSector);
                foreach (var plant in point.plants ?? [])
                {
                    plant.levelPoint = point;
                }
            }

            maxLevelNum = level++;
        }

        foreach (var point in points)
        {
            // Names are for reading the node tree, such as lvl_0012_plot_003_harvest_4 for a
            // harvest point with four plants. The number at the end is missing where plants is
            // null.
            var kind = point.isHarvestPoint ? "harvest" : point.pointType.ToString();
            var count = point.plants is { } plants ? $"_{plants.Length}" : "";
            point.Node.Name = Invariant($"lvl_{point.levelNum:0000}_plot_{point.plotId:000}_{kind}{count}");
            foreach (var plant in point.plants ?? [])
            {
                plant.Node.Name = Invariant($"plant_for_lvl_{point.levelNum:0000}_plot_{point.plotId:000}#") + NameTail(plant.Node.Name);
            }
        }

        chestPoints = [.. Node.FindAll<ChestPoint>(includeInactive: true)];
        var chestLevels = LevelMetaIaps.GetChestLevels().ToHashSet();
        // Chest levels in rising order are paired with the chest points in scene order. With
        // chests at levels 25, 30 and 35 but two chest points, 35 gets none; a surplus chest point
        // is not initialised.
        var regionChests = PlotMetas.GetRegionLevels(regionId).Where(chestLevels.Contains).Order().ToList();
        for (var i = 0; i < Math.Min(chestPoints.Length, regionChests.Count); i++)
        {
            chestPoints[i].Init(regionChests[i]);
        }
    }

    /// <summary>Brings the points and plants to a state, at once or as one animation of the plants that change.</summary>
    public UITask SetOrAnimatePlants(PlantsVisualState vs, bool animate)
    {
        var sequence = animate ? TweenKeeper.Sequence(this) : null;
        // Labels reach one level past the plot after the last completed one, but at least past
        // plot 3. With no plot completed, min gives 1 and max lifts it to 3; with plot 5 completed
        // it is plot 6, unless the table ends sooner.
        var labelRow = PlotMetas.GetByPlotId(Math.Max(3, Math.Min(vs.completedPlotId + 1, PlotMetas.maxPlotId)));
        var labelLimit = labelRow is null ? maxLevelNum : Math.Max(labelRow.levelEnd + 1, vs.activeLevelNum);
        var animatesAny = false;
        foreach (var point in points)
        {
            var state = point.levelNum == vs.activeLevelNum ? LevelPoint.State.active
                : point.levelNum < vs.activeLevelNum ? LevelPoint.State.passed
                : LevelPoint.State.inactive;
            point.SetState(state, showLabel: point.levelNum <= labelLimit);

            // The order of the tests matters: a completed plot takes its stage even for levels
            // above the active one. Of the other plots, levels above the active one stay empty,
            // and those up to it take the stage in progress.
            var target = point.plotId <= vs.completedPlotId ? vs.completedPlotsStage
                : point.levelNum > vs.activeLevelNum ? PlantStage.emptyStage
                : vs.inProgressStage;
            // The delay starts anew for each point, so the points animate side by side and only
            // the plants within one follow each other.
            var t = 0f;
            foreach (var plant in point.plants ?? [])
            {
                if (plant.plantStage != target)
                {
                    if (sequence is null)
                    {
                        plant.SetStage(target);
                    }
                    else
                    {
                        if (IsVisiblePlant(plant))
                        {
                            animatesAny = true;
                            sequence.Insert(t, plant.SetStageAnimated(target));
                        }
                        else
                        {
                            // A plant out of sight changes in one step, but still at its turn and
                            // taking up its share of the delay.
                            sequence.InsertCallback(t, () => plant.SetStage(target));
                        }

                        t += PlantStagger;
                    }
                }

                // The plants of a plot's first point come up together.
                if (point.isHarvestPoint)
                {
                    t = 0;
                }
            }
        }

        // The sound plays once for the whole sequence, and not at all when no plant in sight
        // changes.
        if (sequence is not null && animatesAny)
        {
            sequence.InsertCallback(0, Sounds.PlayCollectionsNewItem);
        }

        return sequence is null ? SimpleUITask.Empty() : new SimpleUITask(finish => sequence.OnComplete(finish));
    }

    /// <summary>Marks the first points of the plots still ahead.</summary>
    public void UpdateHarvestIconsVisible(int activeLevelNum)
    {
        foreach (var point in points)
        {
            point.SetHarvestIcon(point.isHarvestPoint && point.levelNum > activeLevelNum);
        }
    }

    /// <summary>
    /// The index is the offset from the region's first level: with startLevelNum 21, level 23 is
    /// points[2]. Levels outside the points give null.
    /// </summary>
    public LevelPoint? GetLevelPoint(int levelNum) => points.ElementAtOrDefault(levelNum - startLevelNum) is { } point
        && levelNum >= startLevelNum ? point : null;

    /// <summary>Where the pointer stands for a level: over its point, or beside the region for a level outside it.</summary>
    public Vector2 GetPointAndPos(int levelNum, out LevelPoint? point)
    {
        point = GetLevelPoint(levelNum);
        return point is not null ? WorldOf(point.pointerAnchor)
            : levelNum < startLevelNum ? prevOutOfRegionPosition
            : nextOutOfRegionPosition;
    }

    public void SetPointerPositionToLevelNum(int levelNum)
    {
        // The position may lie outside the region; the camera looks there all the same.
        var position = GetPointAndPos(levelNum, out _);
        pointer.Node.Position = position;
        worldCamera?.LookAt(position);
        currentLevelNum = levelNum;
        UpdateButtons();
    }

    /// <summary>The pointer hops to a level in an arc while the camera follows it.</summary>
    public UITask AnimatePointerPositionToLevelNum(int levelNum, float duration)
    {
        var target = GetPointAndPos(levelNum, out _);
        return new SimpleUITask(finish =>
        {
            var node = pointer.Node;
            // Y grows downwards, so the smaller value is the higher end. Going from 500 to 420
            // gives a peak of 360: the pointer rises 140 in the first 65% of the time and drops 60
            // in the rest.
            var peak = MathF.Min(target.Y, node.Position.Y) - JumpHeight;
            pointer.SetJump(true);
            Sounds.PlayAvatarMoving();
            worldCamera?.AnimLookAt(target, duration);
            currentLevelNum = levelNum;
            UpdateButtons();
            TweenKeeper.Sequence(pointer)
                .Insert(0, pointer.MoveYTo(peak, 0.65f * duration).SetEase(Ease.OutCirc))
                .Insert(0.65f * duration, pointer.MoveYTo(target.Y, 0.35f * duration).SetEase(Ease.InCirc))
                .Insert(0, pointer.MoveXTo(target.X, duration))
                .OnComplete(() =>
                {
                    pointer.SetJump(false);
                    finish();
                });
        });
    }

    /// <summary>Sends a copy of a level's harvest mark flying to a place on the screen; the harvest has no use for it yet.</summary>
    public UITask AnimateHarvestIcon(int levelNum, Node overlayTarget) => new SimpleUITask(finish =>
    {
        if (GetLevelPoint(levelNum) is not { } point || worldCamera?.camera is not { } camera)
        {
            // With nothing to fly, the task must still finish, or whoever waits for it would wait
            // forever.
            finish();
            return;
        }

        // The target lies on the screen overlay, so its place is converted through the camera into
        // the space the flying copy moves in.
        var target = camera.ToWorld(overlayTarget.ScreenPosition);
        var from = WorldOf(point.harvestIcon);
        var flying = Ui.Sprite(Art.World.harvest).Sized(56).Node;
        flying.AnchorMin = flying.AnchorMax = Anchor.TopLeft;
        flying.Position = from;
        Node.AddChild(flying);
        flying.MoveTo(target, 0.5f).SetEase(Ease.InCubic).OnComplete(() =>
        {
            flying.Destroy();
            finish();
        });
    });

    /// <summary>Whether a plant is on the screen or near enough to be worth animating.</summary>
    public bool IsVisiblePlant(Plant plant) => IsVisiblePos(plant.Node.WorldPosition);

    public bool IsVisiblePos(Vector2 position)
    {
        if (worldCamera?.camera is not { } camera)
        {
            return false;
        }

        var v = camera.ToViewport(position);
        // The screen spans 0 to 1 on both axes; the margin of a tenth lets plants just beyond an
        // edge animate too.
        return v.X > -0.1f && v.X < 1.1f && v.Y > -0.1f && v.Y < 1.1f;
    }

    protected override void OnCreate()
    {
        // A camera on the region's own node goes before one found elsewhere in the scene.
        worldCamera = Node.Get<WorldCamera>() ?? Scene.Find<WorldCamera>();
        // The order found here is the order of the levels, because FillRegion counts upwards along
        // this array.
        points = [.. Node.FindAll<LevelPoint>(includeInactive: true)];
        foreach (var point in points)
        {
            point.onPlayLevel += OnPointPlayLevel;
        }

        pointer.onClick += () => worldCamera?.AnimLookAt(pointer.Node.Position, PointerGlideSeconds);
        chestPoints = [.. Node.FindAll<ChestPoint>(includeInactive: true)];
        prevArrow?.btn.onClick += () => onPrevRegion?.Invoke();
        nextArrow?.btn.onClick += () => onNextRegion?.Invoke();
        if (Platform.isIg)
        {
            StillAnimators();
        }

        UpdateButtons();
        UIEventProxy.AddTo(this, _ => UpdateButtons());
    }

    protected override void OnEnable()
    {
        if (!filled)
        {
            filled = true;
            FillRegion(regionId);
        }
    }

    // Instant games run on slow machines: the region stands still there.
    private void StillAnimators()
    {
        foreach (var trigger in Node.FindAll<AnimatorTrigger>(includeInactive: true))
        {
            trigger.Enabled = false;
        }

        foreach (var animator in Node.FindAll<Animator>(includeInactive: true))
        {
            animator.Enabled = false;
        }
    }

    /// <summary>
    /// Takes the next group of plants off the queue. For A, B grouped with A, and C marked
    /// nextPlot, the first call returns A and B and sets waitNextSector; calls then give null until
    /// the caller clears it, and the next group starts with C. An empty queue gives an empty array.
    /// </summary>
    private static Plant[]? NextChunk(Queue<Plant> freePlants, ref bool waitNextSector)
    {
        if (waitNextSector)
        {
            return null;
        }

        var chunk = new List<Plant>();
        while (freePlants.TryPeek(out var next))
        {
            // The marks only end a group that has begun; a group's first plant is taken whatever
            // it says.
            if (chunk.Count > 0 && (!next.groupWithPrevious || next.nextPlot))
            {
                break;
            }

            chunk.Add(freePlants.Dequeue());
            waitNextSector = freePlants.TryPeek(out var after) && after.nextPlot;
        }

        return [.. chunk];
    }

    /// <summary>
    /// Keeps what follows the last #, so renaming a plant again swaps the prefix instead of adding
    /// another. A name without # is kept whole, as LastIndexOf then gives -1.
    /// </summary>
    private static string NameTail(string name) => name[(name.LastIndexOf('#') + 1)..];

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    // Positions in the region are in its root's space, which is the world's.
    private Vector2 WorldOf(Node node) => Node.ToLocal(node.ScreenPosition);

    private void OnPointPlayLevel(int levelNum)
    {
        if (worldCamera is { IsInteractable: true })
        {
            onPlayLevel?.Invoke(levelNum);
        }
    }

    /// <summary>Which plots are done and how far the plants of the others have come.</summary>
    public readonly record struct PlantsVisualState(
        int completedPlotId, PlantStage completedPlotsStage, int activeLevelNum, PlantStage inProgressStage);
}
