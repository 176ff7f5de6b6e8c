/*
 * Plays the world map headless: levels won from it, the chest, the garden plots, the drag, and the
 * arrows that lead between regions. Each scenario prepares an installation, with a save or a clock
 * where it needs one, then launches the game and drives it by taps and waits. PlayFromTheMap lets
 * the main screen settle before it taps a level's point. RegionOnScreen is asked again after a
 * change of screen or region, rather than an earlier WorldRegion being kept.
 */
using Vesperine.Play;
using Vesperine.Screens;
using Vesperine.World;
using static Vesperine.World.Plant.PlantStage;

namespace Vesperine.Scenarios;

public sealed class WorldScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void TheTutorialLeadsIntoAGardenThatGrowsWithEveryWinAndOnIntoTheNextRegion()
    {
        install.Launch(game =>
        {
            game.WaitForPicture();
            game.WinLevel();
            game.LeaveResults(playOn: true);
            PastPopupsTo<GameplayScreen>(game);
            game.WinLevel();
            game.LeaveResults(playOn: true);
            PastPopupsTo<GameplayScreen>(game);
            game.WinLevel();
            // Read after the win but before the results are left, so that the later comparison
            // finds the chest's coins alone.
            var coins = game.Player.items.GetCoins();
            game.LeaveResults(playOn: false);

            // The main screen holds the map still while the win plays out on it.
            var nextPoint = RegionOnScreen(game).GetLevelPoint(4)!.Node;
            game.Wait(0.5);
            Assert.False(HeadlessHost.CanTap(nextPoint));

            // Level 3 holds a chest.
            game.WaitFor<ChestRewardPopup>(seconds: 20);
            game.Wait(1);
            game.Screenshot("world/chest");
            game.Tap("ChestRewardPopup/mainBtn");
            game.WaitUntilGone<ChestRewardPopup>(seconds: 10);
            Assert.Equal(coins + ChestRewardPopup.CoinsOf(1), game.Player.items.GetCoins());
            var region = RegionOnScreen(game);
            // The chests are read only once the set-up of the region has ended; the first must
            // then be inactive and the second active.
            game.WaitUntil(() => !Scene.Find<WorldMain>()!.isRegionSetUpRunning, seconds: 5);
            Assert.Equal(new[] { false, true }, region.chestPoints.Take(2).Select(chest => chest.Node.Active));

            PlayFromTheMap(game, level: 4);
            PlayFromTheMap(game, level: 5);
            region = RegionOnScreen(game);
            game.WaitUntil(() => StagesOfPlot(region, 1).All(stage => stage == growingStage), seconds: 10);
            game.Screenshot("world/plot-growing");
            game.WaitUntil(() => StagesOfPlot(region, 1).All(stage => stage == readyStage), seconds: 10);
            game.SettleOnMainScreen();
            game.Screenshot("world/plot-ready");
            Assert.All(StagesOfPlot(region, 2).Take(1), stage => Assert.Equal(sproutStage, stage));
            Assert.Equal(region.GetPointAndPos(6, out _), region.pointer.Node.Position);

            // A drag scrolls the map, and the pointer waits at the edge for the player.
            var camera = region.worldCamera!;
            var x = camera.CamPosX;
            game.Drag(new Vector2(900, 330), new Vector2(300, 330), frames: 12);
            game.Wait(0.5);
            // The finger goes from 900 to 300, which is 600 to the left, and the camera must have
            // gone more than 600 to the right by now.
            Assert.True(camera.CamPosX > x + 600, $"the map moved from {x} only to {camera.CamPosX}");
            game.Wait(2);
            game.Screenshot("world/dragged");
        });

        using var later = new Installation();
        later.GivePlayer(level: 25, coins: 100);
        later.Launch(game =>
        {
            // Winning level 25 crosses a border: the map must come back with region 2 and the
            // pointer at point 26.
            PlayFromTheMap(game, level: 25);
            var region = RegionOnScreen(game);
            Assert.Equal(2, region.regionId);
            game.SettleOnMainScreen();
            Assert.Equal(region.GetPointAndPos(26, out _), region.pointer.Node.Position);
            game.Screenshot("world/region-2");

            ScrollTo(game, region, region.prevArrow!.Node);
            game.Tap(region.prevArrow.btn.Node);
            game.WaitUntil(() => RegionOnScreen(game) is { regionId: 1 }, seconds: 10);
            game.SettleOnMainScreen();
            region = RegionOnScreen(game);
            ScrollTo(game, region, region.nextArrow!.Node);
            game.Screenshot("world/region-1-end");
            game.Tap(region.nextArrow.btn.Node);
            game.WaitUntil(() => RegionOnScreen(game) is { regionId: 2 }, seconds: 10);
        });
    }

    [Fact]
    public void TheSignpostsStayInSightBesideTheIconsOfManyLiveEvents()
    {
        // A day on which the four kinds with the most icons run together, for a player in the second region.
        install.MoveToStartOf("goldRush");
        string[] busyDay = ["fortuneWheel", "chanceBracelet", "goldPiggy", "goldRush"];
        var clock = install.Backend.Clock;
        // Except leaves the kinds that do not run at this instant, and the loop ends when it
        // leaves none. With three of the four running, one is left and the clock moves on by five
        // days. An event counts from Start up to, but not including, Pass.
        while (busyDay.Except(install.Backend.Services.Schedule.Between(clock.GetUtcNow(), clock.GetUtcNow())
            .Where(each => each.Start <= clock.GetUtcNow() && clock.GetUtcNow() < each.Pass).Select(each => each.Series.Type)).Any())
        {
            clock.Advance(TimeSpan.FromDays(5));
        }

        var save = install.PathOf("PlayerProgress.json");
        install.GivePlayer(level: 30);
        // The save has to exist before this edit, and the launch has to follow it, so that the
        // game starts from the changed text. Replace matches only this exact text, without a space
        // after the colon.
        File.WriteAllText(save, File.ReadAllText(save).Replace("\"rank2\":1", "\"rank2\":2"));
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            var region = RegionOnScreen(game);
            var events = Scene.FindAll<ScreenBtn>().Count(icon => icon.Node.ActiveInHierarchy);
            Assert.True(events >= 4, $"only {events} event icons beside the map");
            game.Screenshot("world/events-beside-the-map");

            // Whatever the main screen holds over the map: its icons, its buttons and their labels.
            var screen = Scene.Find<MainScreen>()!.Node;
            // The nodes are gathered once, but ScreenRect is read at each check, so it is taken
            // after the resize and the scroll.
            var covers = screen.FindAll<Btn>().Select(btn => btn.Node).Where(node => node.ActiveInHierarchy).ToList();
            List<string> hidden = [];
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
            {
                game.Resize(width, height);
                game.Step();
                foreach (var sign in new[] { region.prevArrow!.Node, region.nextArrow!.Node })
                {
                    ScrollTo(game, region, sign);
                    game.Wait(1.5);
                    game.Screenshot($"world/signpost-{sign.Name}-{width}x{height}");
                    var at = $"{sign.Name} at {width}x{height}";
                    // Overlap also catches a sign that is covered only in part and could still be
                    // tapped; CanTap below catches one whose button cannot be reached. Both go
                    // into one list, so a failure names each sign and size at once.
                    hidden.AddRange(covers.Where(cover => cover.ScreenRect.Overlaps(sign.ScreenRect)).Select(cover => $"{at} under {cover.Name}"));
                    if (!HeadlessHost.CanTap(sign.Get<NextPrevArrow>()!.btn.Node))
                    {
                        hidden.Add($"{at} out of reach");
                    }
                }
            }

            Assert.Empty(hidden);
        });
    }

    /// <summary>Claims or closes what the main screen shows until the screen that is waited for comes.</summary>
    private static void PastPopupsTo<T>(GameRun game)
        where T : Component
    {
        // With half a second waited in each round, 200 rounds allow at least 100 seconds before
        // this fails.
        for (var tries = 0; Scene.Find<T>() is null; tries++)
        {
            Assert.True(tries < 200, $"{typeof(T).Name} never came.");
            game.Wait(0.5);
            var wayOut = Scene.FindAll<WrappedPopup>().SelectMany(popup => popup.Node.FindAll<Btn>()).Select(button => button.Node)
                .FirstOrDefault(button => button.Name is "closeBtn" or "claimBtn" && HeadlessHost.CanTap(button));
            if (wayOut is not null)
            {
                game.Tap(wayOut);
            }
        }
    }

    private static WorldRegion RegionOnScreen(GameRun game)
    {
        game.WaitUntil(() => Scene.Find<WorldRegion>() is { IsActiveAndEnabled: true } && Scene.Find<MainScreen>() is not null);
        return Scene.Find<WorldRegion>()!;
    }

    /// <summary>Taps the level's point on the map once the map is free, wins the level and comes back.</summary>
    private static void PlayFromTheMap(GameRun game, int level)
    {
        game.SettleOnMainScreen();
        var point = RegionOnScreen(game).GetLevelPoint(level)!;
        game.Tap(point.Node);
        game.WaitFor<GameplayScreen>(seconds: 10);
        game.WinLevel();
        game.LeaveResults(playOn: false);
        // Called for its wait alone: the level counts as finished once the map and the main screen
        // are both back.
        RegionOnScreen(game);
    }

    /// <summary>Flings the map towards a place until it is on the screen.</summary>
    private static void ScrollTo(GameRun game, WorldRegion region, Node target)
    {
        // The centre is measured again before each fling, so a target already in sight costs none,
        // and the check below fails if 30 were not enough.
        for (var fling = 0; fling < 30 && !Display.SafeArea.Contains(target.ScreenRect.Center); fling++)
        {
            // To see what lies on the right, the finger drags left: on a screen 1280 wide, a
            // centre at 1500 gives a drag from 1000 to 300.
            var towardsRight = target.ScreenRect.Center.X > Display.Size.X;
            var (from, to) = towardsRight ? (new Vector2(1000, 330), new Vector2(300, 330)) : (new Vector2(300, 330), new Vector2(1000, 330));
            game.Drag(from, to, frames: 8);
            game.Wait(1.5);
        }

        Assert.True(Display.SafeArea.Contains(target.ScreenRect.Center), $"{target.Name} stayed out of sight");
    }

    private static IEnumerable<Plant.PlantStage> StagesOfPlot(WorldRegion region, int plotId) =>
        region.points.Where(point => point.plotId == plotId).SelectMany(point => point.plants ?? []).Select(plant => plant.plantStage);
}
