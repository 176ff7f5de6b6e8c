/*
 * Checks the world map: that each region agrees with the plot and level tables, how points, plants
 * and labels follow the player's level, and how the pointer, the harvest effects and the animators
 * behave. Some tests build a region or a small fixture themselves; the others call OpenMap with a
 * level and then work on region. Effects and camera moves need host steps or waits before their
 * result can be read.
 */
using Vesperine.Play;
using Vesperine.World;
using static Vesperine.World.Plant.PlantStage;

namespace Vesperine.Game.Tests.World;

public sealed class RegionContentTests : WorldTest
{
    [Fact]
    public void EveryRegionOfThePlotTableBuildsAndMatchesTheTables()
    {
        var chestLevels = LevelMetaIaps.GetChestLevels().ToHashSet();
        // Two regions are the least that gives both a first region and a last one, which differ in
        // their arrows.
        Assert.True(PlotMetas.maxRegionId >= 2);
        for (var id = 1; id <= PlotMetas.maxRegionId; id++)
        {
            var root = Scene.Add(RegionScene.Build(id));
            host.Step();
            var region = root.Get<WorldRegion>()!;
            var levels = PlotMetas.GetRegionLevels(id);
            var at = $"region {id}";

            Assert.True(root.Get<WorldCamera>() is not null, at);
            // Compares the whole sequence, so a missing, doubled or misplaced point fails.
            Assert.Equal(levels, region.points.Select(point => point.levelNum));
            Assert.All(region.points, point =>
            {
                var plot = PlotMetas.GetByLevelNum(point.levelNum)!;
                // A harvest point is the one on the first level of its plot.
                Assert.Equal((plot.plotId, point.levelNum == plot.levelStart), (point.plotId, point.isHarvestPoint));
                Assert.All(point.plants ?? [], plant => Assert.Same(point, plant.levelPoint));
            });
            // Inactive plants are searched too, so that a hidden one without a point is also
            // found.
            Assert.DoesNotContain(root.FindAll<Plant>(includeInactive: true), plant => plant.levelPoint is null);
            Assert.Equal(levels.Where(chestLevels.Contains), region.chestPoints.Select(chest => chest.level));
            // The first region has no arrow back. The last shows the coming-soon sign in place of
            // an active arrow forward.
            Assert.Equal((id > 1, id < PlotMetas.maxRegionId, id == PlotMetas.maxRegionId),
                (region.prevArrow is not null, region.nextArrow is { Node.Active: true }, region.comingSoon is { Node.Active: true }));
            // The two outside positions lie left of the first point and right of the last.
            Assert.True(region.prevOutOfRegionPosition.X < region.points[0].Node.Position.X, at);
            Assert.True(region.nextOutOfRegionPosition.X > region.points[^1].Node.Position.X, at);
            // Takes the region off the stage before the next one is built.
            root.Destroy();
            host.Step();
        }
    }

    [Fact]
    public void APointTakesItsPlotsPlantsAndThePointsAfterARunOutPlotWaitForTheNextPlot()
    {
        // Seven points for levels 1 to 7, with the third made a dummy, which takes no plants.
        var points = Enumerable.Range(0, 7).Select(_ => Component.Make(new LevelPoint(LevelPoint.PointType.plantation))).ToList();
        points[2] = Component.Make(new LevelPoint(LevelPoint.PointType.dummy));
        // As the expected result shows, a true first flag starts the plants of a new plot, and a
        // true second flag closes the group of the current point. Plants 0 and 1 go to level 1 and
        // plant 2 to level 2; plant 3 then waits for plot 2.
        var plants = new[] { (true, false), (false, true), (false, false), (true, false), (false, true) }
            .Select(flags => Component.Make(new Plant(PlantKinds.All[0].drawings, flags.Item1, flags.Item2))).ToList();
        var pointer = Component.Make<WorldPointer>();
        var root = new Node("fixture", [.. points.Select(point => point.Node), .. plants.Select(plant => plant.Node), pointer.Node])
        {
            Camera = new Camera(),
        };
        root.Add(new WorldRegion(1, pointer, Vector2.Zero, Vector2.Zero, null, null, null));
        Scene.Add(root);
        host.Step();

        // Plot 1 is levels 1 to 5, plot 2 levels 6 to 10.
        int[]?[] expected = [[0, 1], [2], null, null, null, [3, 4], []];
        Assert.Equal(expected, points.Select(point => point.plants?.Select(plant => plants.IndexOf(plant)).ToArray()));
        Assert.Equal("lvl_0001_plot_001_harvest_2", points[0].Node.Name);
        Assert.Equal("lvl_0003_plot_001_dummy", points[2].Node.Name);
        Assert.StartsWith("plant_for_lvl_0006_plot_002#", plants[3].Node.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void AStateSetsEachPointsStageStateAndLabel()
    {
        OpenMap(level: 6);
        // Read with the expectations below: levels 1 to 5 are ready, level 6 is a sprout and later
        // ones are empty.
        region.SetOrAnimatePlants(new(1, readyStage, 6, sproutStage), animate: false);
        foreach (var point in region.points)
        {
            var expected = point.levelNum <= 5 ? readyStage : point.levelNum == 6 ? sproutStage : emptyStage;
            Assert.All(StagesOf(point), stage => Assert.Equal(expected, stage));
            Assert.Equal(
                point.levelNum < 6 ? LevelPoint.State.passed : point.levelNum == 6 ? LevelPoint.State.active : LevelPoint.State.inactive,
                point.state);
            // Numbers are shown up to ten levels past the player's level 6.
            Assert.Equal(point.levelNum <= 16, point.levelPointWithStars.numberText.Node.Active);
        }

        // Nothing differs: the animation has nothing to play and ends at once.
        var task = region.SetOrAnimatePlants(new(1, readyStage, 6, sproutStage), animate: true);
        var ended = false;
        // Attached before the start, since a task with nothing to play may end straight away.
        task.onEndQueue += () => ended = true;
        task.StartTask();
        host.Step(2);
        Assert.True(ended);
    }

    [Fact]
    public void HarvestMarksShowThePlotsAheadAndPodiumsTheKindOfLevel()
    {
        OpenMap(level: 8);
        // Plots begin every five levels. From level 8, the starts at 1 and 6 lie behind, so only
        // those from 11 on carry a mark.
        Assert.Equal([11, 16, 21], region.points.Where(point => point.harvestIcon.Active).Select(point => point.levelNum));
        foreach (var point in region.points)
        {
            var meta = LevelMetaIaps.GetOrFail(point.levelNum);
            var label = point.levelPointWithStars;
            // Puts the knockout podiums and the cup podium in one list, so that exactly one of
            // them all must be active.
            var shown = label.knockoutPodiums.Append(label.cupPodium).Select(podium => podium.Active).ToArray();
            Assert.Single(shown, true);
            Assert.Equal(meta.sessionType == PlaySessionInfo.SessionType.Cup, label.cupPodium.Active);
        }
    }

    /// <summary>
    /// The sounds column only tells none from some: after a single step just the first star has
    /// sounded, so 3 still means one sound.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void StarsLightOneAfterAnotherAndTheirFlaresGoOut(int stars, int sounds)
    {
        OpenMap(level: 6);
        var point = region.GetLevelPoint(3)!;
        var heard = host.PlayedSounds.Count;
        point.SetPointStateAnimated(stars);
        var icons = point.levelPointWithStars.starIcons;
        host.Step();
        Assert.Equal(sounds > 0 ? 1 : 0, host.PlayedSounds.Count - heard);

        host.Wait(1.8);
        // After 1.8 seconds the lit stars must have nearly reached full size, and their flares are
        // still on; two seconds later the flares must be out.
        Assert.Equal(stars, icons.Count(star => star.activeIcon.Node.ActiveInHierarchy && star.activeIcon.Node.Scale.X > 0.9f));
        Assert.Equal(3 - stars, icons.Count(star => star.inactiveIcon.Node.ActiveInHierarchy));
        Assert.Equal(stars, icons.Count(star => star.fx.Node.ActiveInHierarchy));
        host.Wait(2);
        Assert.DoesNotContain(icons, star => star.fx.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ThePointerLeansAtTheEdgeWhileItsLevelIsOutOfSight()
    {
        OpenMap(level: 2);
        var camera = region.worldCamera!;
        var pointer = region.pointer;
        var frame = pointer.frameRect.Parent!;
        Assert.Equal(0, frame.Rotation);
        // Looks at level 20, far enough to the right that the pointer's own level leaves the view
        // on the left.
        camera.LookAt(new Vector2(region.GetPointAndPos(20, out _).X, 0));
        host.Step(2);
        // The frame tilts by 30 degrees and its rectangle stays within 20 units of the left edge.
        // Looking back at the pointer must set it upright again.
        Assert.Equal(30, frame.Rotation, 0.01);
        Assert.InRange(pointer.frameRect.ScreenRect.X, 0, 20);

        camera.LookAt(pointer.Node.Position);
        host.Step(2);
        Assert.Equal(0, frame.Rotation);
    }

    [Fact]
    public void TheHarvestEffectsPlayAndTidyUpAfterThemselves()
    {
        OpenMap(level: 8);
        var target = Scene.Add(new Node("target").Sized(10).At(Anchor.TopRight));
        var task = region.AnimateHarvestIcon(11, target);
        var ended = false;
        task.onEndQueue += () => ended = true;
        task.StartTask();
        // Counted after the start, so the flying mark is included and one image fewer must remain
        // at the end.
        var marks = Scene.FindAll<Image>().Count();
        host.Wait(0.7);
        Assert.True(ended);
        Assert.Equal(marks - 1, Scene.FindAll<Image>().Count());

        Sprite[] plants = [Art.World.Plants.soil.Load(), Art.World.harvest.Load()];
        var wave = Component.Make<HarvestWave>();
        // The null entry is skipped: the two real icons remain, each followed by three coins,
        // which makes eight images.
        wave.SetFxIcons([plants[0], null, plants[1]]);
        Scene.Add(wave);
        var done = false;
        wave.PlayAnim(() => done = true);
        host.Wait(HarvestWave.waveDuration + 0.1);
        var coin = wave.coinIcon;
        Assert.Equal(
            [plants[0], coin, coin, coin, plants[1], coin, coin, coin],
            wave.Node.FindAll<Image>().Select(image => image.Sprite));
        Assert.True(done);
    }

    [Fact]
    public void AnimatorsRunOnlyNearTheScreenAndCullingLeavesOthersSwitchesAlone()
    {
        var screen = new Vector2(1280, 720);
        // The results fit a margin of 1.3 half screens past each edge, 832 across and 468 up or
        // down. So x from -832 to 2112 is near, which takes in -800 and 2100 but not -900 or 2150,
        // and y of -500 is too high.
        Assert.Equal(
            [true, false, true, false, false],
            new[] { new Vector2(-800, 300), new(-900, 300), new(2100, 300), new(2150, 300), new(600, -500) }
                .Select(at => AnimatorTrigger.IsNear(at, screen, 1.3f)));

        OpenMap(level: 1);
        var (first, last) = (region.points[0].Node.Position.X, region.points[^1].Node.Position.X);
        var near = Blinker(first, AnimatorTrigger.Mode.Disabling);
        var far = Blinker(last, AnimatorTrigger.Mode.Disabling);
        var culled = Blinker(last, AnimatorTrigger.Mode.Culling);
        var stopped = Blinker(first, AnimatorTrigger.Mode.Culling);
        // Switched off by the test itself. Although it stands near the camera, the culling trigger
        // must not switch it on.
        stopped.Enabled = false;
        host.Step(2);
        Assert.Equal([true, false, false, false], new[] { near, far, culled, stopped }.Select(animator => animator.Enabled));

        region.worldCamera!.LookAt(region.points[^1].Node.Position);
        host.Step(2);
        // With the camera at the other end the first animator stops and the two at the last point
        // run, whichever mode they have.
        Assert.Equal([false, true, true, false], new[] { near, far, culled, stopped }.Select(animator => animator.Enabled));

        // Builds a small node at the given x with an animator and its trigger, and adds it to the
        // region so that it moves with the map.
        Animator Blinker(float x, AnimatorTrigger.Mode mode)
        {
            var node = new Node("blinker", new Node("body").Sized(20)).Sized(20).At(Anchor.TopLeft);
            node.Position = new Vector2(x, 300);
            var animator = node.Add<Animator>();
            node.Add(new AnimatorTrigger { mode = mode });
            region.Node.AddChild(node);
            return animator;
        }
    }
}
