/*
 * Opens the previews on the admin panel's Popups tab, checks that they appear, takes a screenshot
 * and returns to the tab for the next one. Ordinary popups go through the Preview helper, which
 * expects the tab to be open and leaves it open. Views of a play session are screens that end by
 * themselves, so they have a loop of their own. Buttons that quit the game come last in their
 * launch.
 */
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class AdminPopupsScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    /// <summary>
    /// Also checks the side effects that previews should or should not have: what is remembered
    /// about rating, the coins of the player and the haptics switch.
    /// </summary>
    [Fact]
    public void EveryPopupPreviewOpensAndCloses()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            game.OpenAdmin("Popups");
            Preview<AppUpdatePopup>(game, "popups/app-update", "AppUpdatePopup");
            Preview<AppUpdatePopup>(game, "popups/app-update-image", "AppUpdatePopup", "custom image");
            Preview<AppUpdateRewardPopup>(game, "popups/app-update-reward", "AppUpdateRewardPopup");
            Preview<AppUpdateRewardPopup>(game, "popups/app-update-no-reward", "AppUpdateRewardPopup", "no reward");
            Preview<AppUpdateRewardPopup>(game, "popups/app-update-reward-image", "AppUpdateRewardPopup", "no reward", "custom image");
            // The label shows whether the popup may appear. The first preview uses that up, so the
            // label then reads False and pressing it opens nothing, while the plain button still
            // works. Clearing brings the label back to True.
            Preview<RateUsPopup>(game, "popups/rate-us-if-due", "RateUsPopup(isCanShow=True)");
            game.Press("RateUsPopup(isCanShow=False)");
            // Gives a popup time to appear, so that the empty result below means something.
            game.Wait(1);
            Assert.Empty(Scene.FindAll<RateUsPopup>());
            Preview<RateUsPopup>(game, "popups/rate-us", "RateUsPopup");
            game.Press("RateUsPopup:Clear()");
            Assert.True(game.Shows("RateUsPopup(isCanShow=True)"));
            Preview<RankMedalPopup>(game, "popups/rank-medal", "RankMedalPopup");
            // A preview of a reward pays nothing when it is claimed.
            var coinsBeforeRewards = game.Player.items.GetCoins();
            Preview<CompetitionRewardPopup>(game, "popups/competition-reward", "CompetitionRewardPopup 1");
            foreach (var coins in (string[])["10", "50", "100", "200"])
            {
                Preview<CompetitionRewardPopup>(game, "popups/competition-reward-" + coins, "CompetitionRewardPopup 1", coins);
            }

            Assert.Equal(coinsBeforeRewards, game.Player.items.GetCoins());
            Preview<ShopPopup>(game, "popups/shop", "ShopPopup");

            // The haptics pad: every kind, and the switch.
            game.Press("TapticTest");
            game.WaitFor<TapticTest>();
            // Switched off first and on again after, so that haptics are enabled when the kinds
            // are pressed.
            game.Press("TURN OFF");
            Assert.False(Haptics.Enabled);
            game.Press("TURN ON");
            Assert.True(Haptics.Enabled);
            foreach (var kind in Enum.GetNames<HapticKind>())
            {
                game.Press(kind.ToLowerInvariant());
            }

            game.Screenshot("admin/popups/taptic-test");
            game.CloseEveryPopup();
            game.OpenAdmin("Popups");

            // Unlike the reward previews above, these buttons do pay. The amounts 1, 2, 5, 20, 100
            // and 300 add up to the 428 expected below.
            var coinsBefore = game.Player.items.GetCoins();
            foreach (var coins in (int[])[1, 2, 5, 20, 100, 300])
            {
                game.PressAndReturn("Popups", "RewardCoins: ", $"{coins}");
            }

            Assert.Equal(coinsBefore + 428, game.Player.items.GetCoins());

            // Its only way out is to quit.
            game.Press("DiskIsFullPopup");
            game.WaitFor<DiskIsFullPopup>();
            game.Wait(1);
            game.Screenshot("admin/popups/disk-full");
            game.Tap("DiskIsFullPopup/exitBtn");
            Assert.True(game.HasQuit);
        }, "--Admin=true");
    }

    /// <summary>
    /// Each entry pairs a screenshot name with a trail of labels. Where a row has several buttons,
    /// the trail starts with the row's first label and ends with the one to press.
    /// </summary>
    [Fact]
    public void EveryViewOfAPlaySessionIsPreviewedOnMadeUpScores()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            game.OpenAdmin("Popups");
            (string name, string[] trail)[] previews =
            [
                ("knockout-2", ["Briefing Knockout 2 players"]),
                ("knockout-3", ["Briefing Knockout 2 players", "3 players"]),
                ("knockout-4", ["Briefing Knockout 2 players", "4 players"]),
                ("cup-1", ["Briefing Cup 8 players"]),
                ("cup-2", ["Round 2"]),
                ("cup-3", ["Round 3"]),
                ("cup-finish", ["Finish"]),
                ("round-win-2", ["Round results win 2 players"]),
                ("round-win-3", ["Round results win 2 players", "3 players"]),
                ("round-win-4", ["Round results win 2 players", "4 players"]),
                ("round-lose-2", ["Round results lose 2 players"]),
            ];
            foreach (var (name, trail) in previews)
            {
                game.Press(trail);
                game.WaitFor<GameplayScreen>();
                // The picture is taken while the view is still up. Nothing is tapped after that:
                // the screen has to go away by itself before the panel can be opened again.
                game.Wait(1.5);
                game.Screenshot("admin/play/" + name);
                game.WaitUntilGone<GameplayScreen>(60);
                game.OpenAdmin("Popups");
            }
        }, "--Admin=true");
    }

    [Fact]
    public void TheRestartAlertsRestartTheGameAndTheFirstLessonCanBeReplayed()
    {
        install.GivePlayer(level: 30);
        // Restarting quits the game, so each reason needs a launch of its own.
        foreach (var (reason, name) in (IEnumerable<(string, string)>)[("FB", "facebook"), ("Other", "other")])
        {
            install.Launch(game =>
            {
                game.OpenAdmin("Popups");
                game.Press($"RestartClientAlertCommand({reason})");
                game.WaitFor<AppRestartPopup>();
                game.Wait(1);
                game.Screenshot("admin/popups/restart-" + name);
                game.Tap("AppRestartPopup/restartBtn");
                Assert.True(game.HasQuit);
            }, "--Admin=true");
        }

        install.Launch(game =>
        {
            game.OpenAdmin("Popups");
            game.Press("StartTutorialLevel1");
            game.WaitFor<GameplayScreen>();
            game.Wait(2);
            game.Screenshot("admin/popups/tutorial-level-1");
            // Replaying the first lesson must not set the player's own progress back to level 1.
            Assert.Equal(30, game.Player.progress.level);
        }, "--Admin=true");
    }

    /// <summary>
    /// Shows one popup from start to finish. The trail is what to press on the Popups tab, and the
    /// type says which popup must result.
    /// </summary>
    private static void Preview<T>(GameRun game, string screenshot, params string[] trail)
        where T : BasePopup
    {
        game.Press(trail);
        // Waits for the running state and not just for the popup to exist, so that the screenshot
        // does not catch it too early. The type name tells which popup was awaited.
        game.WaitUntil(() => Scene.FindAll<T>().Any(popup => popup.state == UITaskState.running), what: typeof(T).Name);
        game.Wait(1);
        game.Screenshot("admin/" + screenshot);
        game.CloseEveryPopup();
        // A popup left behind would satisfy the wait of the next preview of the same type, so none
        // may remain.
        Assert.Empty(Scene.FindAll<T>());
        game.OpenAdmin("Popups");
    }
}
