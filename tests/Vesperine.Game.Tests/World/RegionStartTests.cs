/*
 * Plays the world map's start sequence after a win, a replay or a plain visit, and checks what
 * moves, what is paid and when the map takes taps again. Each test puts the player's stars, lives
 * and level in place, calls OpenMap, then runs the start through PlayRegionStart or through the
 * task from WorldScenes.WorldMap_Start, and compares plants, pointer, chests and popups with their
 * state before. Stars and lives have to be set before OpenMap, while app.anim.worldLevelWon is
 * read later and may be set up to the moment the start is played.
 */
using Vesperine.AppCore;
using Vesperine.Screens;
using Vesperine.World;
using static Vesperine.World.Plant.PlantStage;

namespace Vesperine.Game.Tests.World;

public sealed class RegionStartTests : WorldTest
{
    [Fact]
    public void WinningThePlotsLastLevelGrowsItJumpsLightsTheStarsAndRipensInThatOrder()
    {
        // Three stars on level 5 are what the later checks look for: lit icons on its point and a
        // sound named gameStarsChanges3.
        player.progress.levels.UpdateStars(5, 3, allowDowngrade: false);
        // Level 6 newly won means level 5 was the one just finished, the last of plot 1, so the
        // plot still shows sprouts and the pointer still stands on 5.
        OpenMap(level: 6, won: true);
        var plot1 = region.points.Take(5).ToList();
        Assert.All(plot1, point => Assert.All(StagesOf(point), stage => Assert.Equal(sproutStage, stage)));
        Assert.Equal(region.GetPointAndPos(5, out _), region.pointer.Node.Position);
        Assert.False(app.anim.worldLevelWonNew);

        // Maps each condition to the first frame in which it held. TryAdd ignores later frames, so
        // a condition that stays true keeps its first number.
        Dictionary<string, int> firstFrame = [];
        var frame = 0;
        PlayRegionStart(() =>
        {
            frame++;
            Note("input off", !region.IsInteractable);
            Note("growing", plot1.All(point => StagesOf(point).All(stage => stage == growingStage)));
            Note("jumped", region.pointer.Node.Position == region.GetPointAndPos(6, out _));
            Note("stars", region.GetLevelPoint(5)!.levelPointWithStars.starIcons.All(star => star.activeIcon.Node.ActiveInHierarchy));
            Note("ready", plot1.All(point => StagesOf(point).All(stage => stage == readyStage)));
        });

        string[] order = ["input off", "growing", "jumped", "stars", "ready"];
        // A condition that never held has no entry, so the sequence comes out shorter and the
        // comparison fails. OrderBy is stable, so two conditions first met in the same frame are
        // not reordered against each other.
        Assert.Equal(order, firstFrame.OrderBy(entry => entry.Value).Select(entry => entry.Key));
        // At 60 frames a second this is 108 to 132 frames, about two seconds of growing before the
        // pointer jumps.
        Assert.InRange(firstFrame["jumped"] - firstFrame["growing"], 60 * 1.8, 60 * 2.2);
        Assert.True(region.IsInteractable);
        // The jump opens plot 2 one level at a time: level 6 gets sprouts while level 7 keeps its
        // empty beds.
        Assert.All(StagesOf(region.GetLevelPoint(6)!), stage => Assert.Equal(sproutStage, stage));
        Assert.All(StagesOf(region.GetLevelPoint(7)!), stage => Assert.Equal(emptyStage, stage));
        Assert.Contains(host.PlayedSounds, sound => sound.Contains("gameStarsChanges3", StringComparison.Ordinal));

        void Note(string what, bool holds)
        {
            if (holds)
            {
                firstFrame.TryAdd(what, frame);
            }
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(12, true)]
    public void WithoutANewWinNothingMoves(int level, bool replayedAWin)
    {
        player.progress.levels.UpdateStars(level - 1, 2, allowDowngrade: false);
        // A replay is marked by an older level, for example 12 - 3 = 9, without a new win. Null
        // stands for coming to the map with no win at all.
        app.anim.worldLevelWon = replayedAWin ? level - 3 : null;
        OpenMap(level);
        var before = region.points.Select(StagesOf).ToList();
        var pointer = region.pointer.Node.Position;
        PlayRegionStart();
        Assert.Equal(before, region.points.Select(StagesOf).ToList());
        Assert.Equal(pointer, region.GetPointAndPos(level, out _));
        Assert.Null(Scene.Find<ChestRewardPopup>());
        // With nothing left to play there is no task, so callers must expect null here.
        Assert.Null(WorldScenes.WorldMap_Start());
    }

    [Fact]
    public void TheChestOfALevelWonOpensPaysOnceAndMakesWayForTheNext()
    {
        // Level 4 newly won means level 3 was finished, which is the first chest's level.
        OpenMap(level: 4, won: true);
        var chests = region.chestPoints;
        Assert.Equal([3, 8, 13, 18, 22], chests.Select(chest => chest.level));
        Assert.Equal([true, false, false, false, false], chests.Select(chest => chest.Node.Active));
        var coinsBefore = coins;

        // The popup interrupts the sequence and has to be tapped, so the task is started here and
        // followed by waiting, first for the popup and later for isRegionSetUpRunning to drop.
        var task = WorldScenes.WorldMap_Start()!;
        task.StartTask();
        var popup = host.WaitFor<ChestRewardPopup>(seconds: 10);
        host.Wait(1);
        Assert.StartsWith("5", TextOf("ChestRewardPopup/smallReward"));
        // Tapping twice checks that a second tap neither pays again nor disturbs the closing: the
        // balance must rise by 5 once, and is compared again after the sequence has ended.
        DoubleTap("ChestRewardPopup/mainBtn");
        DoubleTap("ChestRewardPopup/closeBtn");
        Assert.Equal(coinsBefore + 5, coins);
        host.WaitUntilGone<ChestRewardPopup>(seconds: 5);
        host.WaitUntil(() => !worldMain.isRegionSetUpRunning, seconds: 5);
        Assert.Equal([false, true, false, false, false], chests.Select(chest => chest.Node.Active));
        Assert.Equal(coinsBefore + 5, coins);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void ReplayingAChestLevelOpensNothing()
    {
        // At level 9 the chests of levels 3 and 8 are behind the player, so the one for 13 is
        // showing.
        OpenMap(level: 9);
        Assert.Equal([false, false, true, false, false], region.chestPoints.Select(chest => chest.Node.Active));
        // Level 3 has a chest of its own, yet winning it again must not bring the popup back.
        app.anim.worldLevelWon = 3;
        PlayRegionStart();
        Assert.Null(Scene.Find<ChestRewardPopup>());
    }

    [Fact]
    public void WinningARegionsLastLevelBringsThePointerInFromTheEdgeOfTheNext()
    {
        // Level 25 closes region 1, so the map opens on region 2, where the finished level has no
        // point. The pointer therefore starts outside the region's edge.
        player.progress.levels.UpdateStars(25, 3, allowDowngrade: false);
        OpenMap(level: 26, won: true);
        Assert.Equal(2, region.regionId);
        Assert.Equal(region.prevOutOfRegionPosition, region.pointer.Node.Position);
        var first = region.GetLevelPoint(26)!;
        int frame = 0, jumped = 0, sprouted = 0;
        PlayRegionStart(() =>
        {
            frame++;
            // Frames count from 1, so 0 means not seen yet, and the first frame that matches is
            // kept.
            jumped = jumped == 0 && region.pointer.Node.Position == region.GetPointAndPos(26, out _) ? frame : jumped;
            sprouted = sprouted == 0 && StagesOf(first).Any(stage => stage == sproutStage) ? frame : sprouted;
        });
        Assert.Equal(region.GetPointAndPos(26, out _), region.pointer.Node.Position);

        // The second that the stars would take is kept, with no stars to light.
        Assert.InRange(sprouted - jumped, 60, 60 * 1.6);
        Assert.Null(Scene.Find<ChestRewardPopup>());
        Assert.DoesNotContain(host.PlayedSounds, sound => sound.Contains("gameStarsChanges", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheCurrentOrAnEarlierLevelStartsAndNotWhileTheMapIsBusy()
    {
        // Without lives, starting a level opens NoLivesPopup, which the test uses as the sign that
        // a tap was accepted.
        while (!player.lives.ContextNow().IsZeroLives())
        {
            player.lives.ContextNow().RemoveOneLife();
        }

        OpenMap(level: 7, won: true);
        var task = WorldScenes.WorldMap_Start()!;
        task.StartTask();
        host.Wait(0.5);
        // Level 6 is already behind the player, so it is the running start sequence that has to
        // swallow this tap.
        host.TapAt(OnScreen(region.GetLevelPoint(6)!));
        host.Wait(0.5);
        Assert.False(IsOpen<NoLivesPopup>());
        host.WaitUntil(() => !worldMain.isRegionSetUpRunning, seconds: 10);

        // The map is free now, but level 8 lies beyond the current level 7 and must stay shut.
        host.TapAt(OnScreen(region.GetLevelPoint(8)!));
        host.Wait(1);
        Assert.False(IsOpen<NoLivesPopup>());
        host.TapAt(OnScreen(region.GetLevelPoint(7)!));
        host.Wait(1);
        Assert.True(IsOpen<NoLivesPopup>());
        Assert.True(worldMain.IsBusy);

        // Closing the popup ends the try, and the map is free again.
        host.Tap("NoLivesPopup/closeBtn");
        host.Wait(1);
        Assert.False(worldMain.IsBusy);
    }

    [Fact]
    public void AfterAWinTheNextLevelStartsAtOnceOrAfterTheFirstPlotsHighlight()
    {
        while (!player.lives.ContextNow().IsZeroLives())
        {
            player.lives.ContextNow().RemoveOneLife();
        }

        OpenMap(level: 6);
        PlayRegionStart();
        // No new win gives no task, and neither does a win that completes a later plot: level 11
        // means level 10 was finished, the end of plot 2.
        Assert.Null(worldMain.MaybeShowNextLevelTask(RegionVisualState.Create(levelWonNew: false, 6)));
        Assert.Null(worldMain.MaybeShowNextLevelTask(RegionVisualState.Create(levelWonNew: true, 11)));

        // A win in the middle of a plot: the level's try starts at once, and the task ends with it.
        var ended = false;
        var next = worldMain.MaybeShowNextLevelTask(RegionVisualState.Create(levelWonNew: true, 4))!;
        // The handler is attached before StartTask so that the end cannot be missed.
        next.onEndQueue += () => ended = true;
        next.StartTask();
        host.Wait(1);
        Assert.True(IsOpen<NoLivesPopup>());
        host.Tap("NoLivesPopup/closeBtn");
        host.Wait(1);
        Assert.True(ended);

        // The first plot done: the current level is highlighted first, and only the tap on it starts the level.
        next = worldMain.MaybeShowNextLevelTask(RegionVisualState.Create(levelWonNew: true, 6))!;
        next.StartTask();
        host.Wait(1);
        Assert.False(IsOpen<NoLivesPopup>());
        // The tap goes to the centre of tutorialRect, the highlighted area of the level's point.
        host.TapAt(region.GetLevelPoint(6)!.tutorialRect.ScreenRect.Center);
        host.Wait(1.5);
        Assert.True(IsOpen<NoLivesPopup>());
    }

    [Fact]
    public void TheCompletedPlotsPlantsAreListedInOrder()
    {
        // At level 11 levels 1 to 10 are done, which makes two full plots of five.
        var plants = OpenMap(level: 11).CollectCompletedPlantInfos();
        Assert.Equal([(1, "Tulips"), (2, "Carrots")], plants.Select(plant => (plant.plotId, plant.plantName)));
    }
}
