/*
 * Drives the admin strips that lie over event popups and the world map, by clicking their labels
 * and then reading the state they changed. A test first makes the player admin, activates an event
 * definition or builds a FakeMap, waits for the popup to appear, and expands the strip before
 * pressing anything in it. Press always steps a frame after the click, so the next click or check
 * sees the redrawn strip. Visibility is read from host.GuiElements for the text and from AdmBg for
 * the plate behind it.
 */
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Game.Tests.Events;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Admin;

public sealed class AdminStripTests : EventsTest
{
    private const string Expand = "Expand Adm | fps: ...", Collapse = "Collapse Adm | fps: ...";

    /// <summary>
    /// Admin rights come from a grant for the test player that has not run out; passing false
    /// leaves all else equal and only makes the grant ineligible.
    /// </summary>
    private void BeAdmin(bool admin = true) => t.app.adm.InitWithoutFile(
        new DeveloperToolsDto { eligible = admin, playerId = TestApp.UserId, expires = "2030-01-01T00:00:00Z" });

    /// <summary>
    /// The trail names labels in order, which tells apart buttons with the same text in different
    /// rows, such as "+1" under "level: " and "level2: ".
    /// </summary>
    private void Press(params string[] trail)
    {
        host.ClickGui(trail);
        host.Step();
    }

    private bool ShowsGui(string text) => host.GuiElements.Any(element => element.Text.StartsWith(text, StringComparison.Ordinal));

    [Fact]
    public void TheGoldPiggyStripSetsTheSavingsUpToTheBanksMaximumAndClosesForGood()
    {
        BeAdmin();
        var dto = Definition(HappeningType.goldPiggy);
        dto.goldPiggy = new() { minValue = 60, maxValue = 105, coinsPerLevel = 10, productId = "vq.piggy_for_5" };
        t.Activate(dto);
        var ctl = Start<GoldPiggyCtl, PiggyState>();
        tasks.Enqueue(ctl.CreatePopup());
        host.Wait(1.5);

        Assert.False(ShowsGui("piggy coins"));
        Press(Expand);
        int Saved() => t.player.items.GetAmount(ItemId.goldPiggyCoin5);
        // The presses build on each other: 100 + 10 would be 110 but stops at the maximum of 105,
        // and 0 + 1 gives 1. The last press leaves 60, the minimum, which the state check below
        // relies on.
        foreach (var (button, saved) in new[] { ("= 100", 100), ("+10", 105), ("= 0", 0), ("+1", 1), ("= 50", 50), ("= 60", 60) })
        {
            Press("piggy coins...", button);
            Assert.Equal(saved, Saved());
        }

        Assert.Equal(PiggyState.minGoal, ctl.state);

        // Under another popup the strip shows nothing, not even its plate, which would lie over that popup.
        var popup = Scene.Find<GoldPiggyBankPopup>()!;
        var plate = Scene.Find<AdmBg>()!;
        popup.GoIn(SimpleUITask.WaitForSeconds(0.5f));
        host.Step(2);
        Assert.False(ShowsGui("piggy coins") || plate.Node.ActiveInHierarchy);
        host.Wait(1);
        Press(Collapse);
        Assert.False(ShowsGui("piggy coins"));
        Press(Expand);
        Press("Close");
        host.Step();
        // Closing takes the strip away along with its popup, so no GUI element may remain.
        Assert.Empty(host.GuiElements);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AStripShowsOnlyToAnAdminAndHidesWhileThePanelIsUp()
    {
        BeAdmin(admin: false);
        var dto = Definition(HappeningType.goldPiggy);
        dto.goldPiggy = new() { minValue = 60, maxValue = 100, coinsPerLevel = 10, productId = "vq.piggy_for_5" };
        t.Activate(dto);
        tasks.Enqueue(Start<GoldPiggyCtl, PiggyState>().CreatePopup());
        host.Wait(1.5);
        Assert.Empty(host.GuiElements);
        Assert.Null(Scene.Find<AdmBg>());
        // The first popup has to be gone before the admin case starts, or the strip found later
        // could not be tied to the second one.
        Scene.Find<GoldPiggyBankPopup>()!.HideAndClose();
        host.Wait(1);

        BeAdmin();
        tasks.Enqueue(Start<GoldPiggyCtl, PiggyState>().CreatePopup());
        host.Wait(1.5);
        Assert.True(ShowsGui("Expand Adm"));
        // The panel runs as a task of its own while the piggy popup stays open beneath it, so the
        // strip must come back once the panel closes.
        var panel = Prefabs.Create<AdmPopup>().Init(t.app, action => action(() => { }), tasks);
        panel.StartTask();
        host.Wait(1);
        Assert.False(ShowsGui("Expand Adm"));
        panel.HideAndClose();
        host.Wait(1);
        Assert.True(ShowsGui("Expand Adm"));
    }

    [Fact]
    public void TheBraceletStripPutsTheBraceletAtAnyGemAndAHigherEarlierScoreLiftsTheCurrentOne()
    {
        BeAdmin();
        var dto = Definition(HappeningType.chanceBracelet);
        dto.chanceBracelet = new()
        {
            gems = [.. new[] { 3, 5, 8 }.Select((n, i) => new BraceletGemDto { num = i + 1, count = n, rewards = Coins(n) })],
        };
        var record = t.Activate(dto).state;
        var state = record.chanceBracelet;
        Start<BraceletCtl, StepState>().CreatePopup().StartTask();
        host.Wait(1);
        Press(Expand);

        // Goals add up: 3, 8, 16.
        Press("gems opened: ...", "2");
        // Two opened gems need 3 + 5 = 8, and both scores are set to that total.
        Assert.Equal((2, 8, 8), (state.level, state.prevProgress, state.progress));
        Press("gems opened: ...", "3", "3");
        // The second "3" raises only the current score, to 3 + 5 + 8 = 16. Level and earlier score
        // stay, as when a gem has been earned but not yet opened.
        Assert.Equal((2, 8, 16), (state.level, state.prevProgress, state.progress));
        Press("SetBlankState");
        Assert.Equal((0, 0, 0, false), (state.level, state.prevProgress, state.progress, record.finished));

        host.TypeInGui("6", "Prev Score: ");
        Press("Prev Score: ", "Set");
        // Raising the earlier score to 6 lifts the current one from 0 as well, because the current
        // score may not lie below it. Lowering it to 2 afterwards leaves the current one at 6.
        Assert.Equal((6, 6), (state.prevProgress, state.progress));
        host.TypeInGui("2", "Prev Score: ");
        Press("Prev Score: ", "Set");
        Assert.Equal((2, 6), (state.prevProgress, state.progress));
        host.TypeInGui("7", "Current Score: ");
        Press("Current Score: ", "Set");
        Assert.Equal(7, state.progress);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheSeasonPassStripStepsBothTracksWithinTheLadder()
    {
        BeAdmin();
        var dto = Definition(HappeningType.seasonPassSunflower);
        dto.seasonPassSunflower = new()
        {
            levels =
            [
                new() { goal = 2, rewards = Coins(1), rewards2 = Coins(10) },
                new() { goal = 4, rewards = Coins(2), rewards2 = Coins(20) },
            ],
        };
        var state = t.Activate(dto).state.seasonPassSunflower;
        var ctl = Start<SeasonPassSunflowerCtl, SunflowerState>();
        tasks.Enqueue(ctl.CreatePopup());
        host.Wait(1.5);
        Press(Expand);

        Press("progress: ", "+10");
        Press("progress: ", "+1");
        // Progress is not held to the last goal of 4: 10 + 1 gives 11.
        Assert.Equal(11, state.progress);
        // The ladder has two levels, so the third "+1" has no effect and "-1" leads from 2 to 1.
        // Without the limit each track would end at 2.
        foreach (var level in (string[])["level: ", "level2: "])
        {
            Press(level, "+1");
            Press(level, "+1");
            Press(level, "+1");
            Press(level, "-1");
        }

        Assert.Equal((1, 1), (state.level, state.level2));
        Press("Toggle activated");
        Assert.True(state.activated);
        // Nothing is asserted about the animation itself; the empty error list at the end shows
        // that it ran without logging an error.
        Press("Run anim");
        Press("Reset");
        Assert.Equal((0, 0, 0, false), (state.progress, state.level, state.level2, state.activated));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheWorldMapStripMovesThePlayerWithinTheLevelsAndStillsTheMapsAnimations()
    {
        BeAdmin();
        var map = new FakeMap(NewScreen());
        new WorldMapStrip(t.app, map).AttachTo(map.mapRoot);
        t.player.progress.level = 12;
        host.Step();
        Press(Expand);

        // Starting at level 12, each row gives the button, the level it leads to and whether the
        // level counts as newly won, which only the starred buttons set. 10 and 19 are the ends of
        // the map's active region.
        foreach (var (button, level, isNew) in new[]
        {
            ("PrevLevel*", 11, true), ("NextLevel", 12, false), ("beginRegion", 10, false), ("endRegion", 19, false),
            ("level=1", 1, false), ("PrevLevel", 1, false), ("NextLevel*", 2, true),
        })
        {
            Press(button);
            Assert.Equal((level, isNew), (t.player.progress.level, t.app.anim.worldLevelWonNew));
        }

        // Seven presses give six restarts, because "PrevLevel" at level 1 changes nothing and so
        // restarts nothing.
        Assert.Equal(6, map.restarts);
        map.isRegionSetUpRunning = true;
        Press("NextLevel");
        // While the region is being set up, a press must neither move the player nor restart the
        // map.
        Assert.Equal((2, 6), (t.player.progress.level, map.restarts));

        Press("Show/Hide anim section");
        Press("Disable all Animators");
        Assert.False(map.animator.Enabled);
        Press("Enable all Animators");
        Assert.True(map.animator.Enabled);
        Press("Toggle 'animations' layer active.");
        Assert.False(map.animationsLayer.Active);

        // A busy map draws nothing, not even the plate behind the strip, until it is free again.
        var plate = Scene.Find<AdmBg>()!;
        map.isBusy = true;
        host.Step(2);
        Assert.Empty(host.GuiElements);
        Assert.False(plate.Node.ActiveInHierarchy);
        map.isBusy = false;
        host.Step(2);
        Assert.True(plate.Node.ActiveInHierarchy);

        // The strip is part of the map: a popup lies over it and takes the taps aimed at it.
        Scene.Add(Ui.Screen(Ui.Veil(Color.Black)).Blocking().OnLayer(Layer.Popups));
        host.Step();
        Press(Collapse);
        // "level=1" shows only in an expanded strip, so seeing it proves that the popup took the
        // tap and Collapse did nothing.
        Assert.True(ShowsGui("level=1"));
        Assert.True(plate.Node.Layer < Layer.Popups);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1440)]
    public void TheMapsBarLeavesTheMainScreensAvatarAndRankInSight(int width, int height)
    {
        BeAdmin();

        // The day's gift is taken, so that no popup lies over the screen.
        (t.player.dailyBonus.lastDayNum, t.player.dailyBonus.lastRewardTimeSec) = (1, t.now.ToUnixTimeSeconds());
        Prefabs.Create<MainScreen>().Init(t.app, null);
        var map = new FakeMap(NewScreen());
        new WorldMapStrip(t.app, map).AttachTo(map.mapRoot);
        host.Resize(width, height);
        host.Step(2);

        // The plate's visible rectangle is the first child, so that one is measured and not the
        // AdmBg node.
        var plate = Scene.Find<AdmBg>()!.Node.Children[0].ScreenRect;
        Assert.False(plate.Overlaps(Scene.Find<RankPane>()!.Node.ScreenRect), $"{plate}");
        Assert.Equal(0, plate.Y);

        // The bar is where its plate is.
        host.TapAt(plate.Center);
        host.Step();
        // The strip starts collapsed, so "level=1" appears only if the tap on the plate's centre
        // reached the bar and expanded it.
        Assert.True(ShowsGui("level=1"));
    }

    /// <summary>
    /// Offers the strip just what it needs of a map: flags that the test can set, a fixed region
    /// and a count of restarts.
    /// </summary>
    private sealed class FakeMap : AdmWorldMapHost
    {
        public FakeMap(Node screen)
        {
            mapRoot = screen;
            animationsLayer = screen.AddChild(new Node("animations"));
            animator = animationsLayer.Add<Animator>();
        }

        /// <summary>
        /// The accessors drop their subscribers, as this map never finishes.
        /// </summary>
        public event Action? onFinish
        {
            add { }
            remove { }
        }

        public bool isBusy { get; set; }

        public bool isRegionSetUpRunning { get; set; }

        public (int first, int last)? activeRegionLevels => (10, 19);

        public Node mapRoot { get; }

        public Node animationsLayer { get; }

        public Animator animator { get; }

        public int restarts { get; private set; }

        public bool IsRunning() => true;

        public void RestartActiveRegion() => restarts++;
    }
}
