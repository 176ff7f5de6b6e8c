/*
 * Drives the admin panel of a launched game the way a tester would and checks what each press does
 * to the player, the services or static settings. A scenario gives the installation a player,
 * launches with the admin switch on, opens a tab and presses controls by a trail of labels,
 * section or row first and button last. Expected values build on earlier presses, so the order of
 * steps within a scenario matters. Some controls change static state that outlives a launch, and
 * several steps switch such state back after checking it.
 */
using System.Globalization;
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;

namespace Vesperine.Scenarios;

public sealed class AdminPanelScenarios : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no saved data passes between
    /// scenarios, while two launches inside one scenario share the same installation.
    /// </summary>
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    /// <summary>
    /// Runs as one long session on a single player. Sections lean on what earlier ones left behind:
    /// the refused levels, for instance, are checked against the level 5 set just before them.
    /// </summary>
    [Fact]
    public void EveryControlOfTheMainTabChangesThePlayerAsItSays()
    {
        install.GivePlayer(level: 30, coins: 40);
        install.Launch(game =>
        {
            var (player, app) = (game.Player, game.App);
            game.OpenAdmin("Main");
            // The loop ends on whichever tab is last in the list, which is why Main is pressed
            // again before its controls are used.
            foreach (var tab in AdminDriver.tabs)
            {
                game.Press(tab);
                game.Screenshot("admin/tab-" + tab.ToLowerInvariant());
            }

            game.Press("Main");
            game.Press("Addressables", "dev");
            Assert.Equal(AddressableManager.Mode.dev, AddressableManager.mode);
            game.Press("Addressables", "prod");
            Assert.Equal(AddressableManager.Mode.prod, AddressableManager.mode);

            // The numbers are running totals relative to the starting balance, not the amount of
            // each button. From 40 coins the balance goes to 50, 150 and 1150, and the last entry,
            // -start, makes the expected sum 0.
            var start = player.items.GetCoins();
            foreach (var (button, coins) in (IEnumerable<(string, int)>)[("+10", 10), ("+100", 110), ("+1k", 1110), ("= 0", -start)])
            {
                game.Press("Coins", button);
                Assert.Equal(start + coins, player.items.GetCoins());
            }

            // A delegate rather than a value, so that each check asks for the lives as they stand
            // at that moment.
            var lives = () => player.lives.ContextNow();
            // The order carries the counts: set to 0, one added gives 1, one taken gives 0 again,
            // then filled to the maximum.
            foreach (var (button, count) in (IEnumerable<(string, int)>)[("= 0", 0), ("+1", 1), ("-1", 0), ("full", Constants.maxLives)])
            {
                game.Press("Lives", button);
                Assert.Equal(count, lives().GetCurrentLives());
            }

            game.Press("Lives", "+30m");
            Assert.True(lives().IsUnlimitedLives());
            game.Press("Lives", "end");
            Assert.False(lives().IsUnlimitedLives());

            // Out of range, a level or a rank is refused and leaves the record as it was.
            game.Press("Level", "= 5");
            Assert.Equal(5, player.progress.level);
            // The first two lie below the range and the third above it. 2000000000 still fits a
            // 32-bit integer, so it has to be refused for its size and not because it cannot be
            // parsed. The rank has not been touched yet and is expected to stay at 1.
            foreach (var wrong in (string[])["0", "-3", "2000000000"])
            {
                game.Apply(wrong, "Level");
                Assert.Equal(5, player.progress.level);
                Assert.True(game.Shows("Refused: levels run..."));
                game.Apply(wrong, "Rank");
                Assert.Equal(1, player.progress.rank);
                Assert.True(game.Shows("Refused: ranks run..."));
            }

            game.Press("Level", "= max");
            Assert.Equal(LevelMetaIaps.maxLevelId, player.progress.level);
            // A value that is accepted must also take the earlier refusal off the screen, which is
            // checked two lines below.
            game.Apply("12", "Level");
            Assert.Equal(12, player.progress.level);
            Assert.False(game.Shows("Refused: levels run..."));
            // Setting a rank moves the score to the threshold of that rank. The two score buttons
            // then move within it: 99% is expected one point short of rank 6, and 0% back on the
            // threshold of rank 5.
            game.Press("Rank", "= 5");
            Assert.Equal((5, Constants.RankToScore(5)), (player.progress.rank, player.progress.score));
            game.Press("Score", "99%");
            Assert.Equal(Constants.RankToScore(6) - 1, player.progress.score);
            game.Press("Score", "0%");
            Assert.Equal(Constants.RankToScore(5), player.progress.score);
            // The third argument picks the input by its label, as the row has more than one. Both
            // values are checked only after the second entry, so applying the index must not undo
            // the loop.
            game.Apply("3", "PicIndex", "loop:");
            game.Apply("7", "PicIndex", "index:");
            Assert.Equal((3, 7), (player.progress.current.loop, player.progress.current.pic));

            game.Press("lastDayNum", "= 6");
            Assert.Equal(6, player.dailyBonus.lastDayNum);
            game.Press("Skip 1 Day");
            Assert.True(player.dailyBonus.IsRewardAvailable(ServerTime.GetUtcNow(), out _, out _));
            game.Press("Reset");
            Assert.Equal((0, 0L), (player.dailyBonus.lastDayNum, player.dailyBonus.lastRewardTimeSec));
            // The reset has just cleared the day and the time of the last reward, so this starts
            // from a blank record. The command must pay coins and also use up the reward, or it
            // could be claimed twice.
            game.Press("Skip 2 Days");
            var before = player.items.GetCoins();
            game.Press("Execute DailyBonusRewardCommand");
            Assert.True(player.items.GetCoins() > before);
            Assert.False(player.dailyBonus.IsRewardAvailable(ServerTime.GetUtcNow(), out _, out _));

            game.Press("Clear social");
            game.Press("Use zero player...");
            Assert.True(SyncProgressManager.useZeroPlayerFlag);
            // The flag is static, and a second press has to clear it again because it switches off
            // saving.
            game.Press("Use zero player...");
            Assert.False(SyncProgressManager.useZeroPlayerFlag);

            game.Press("Network errors:", "1 error");
            Assert.Equal(1, EngineHttpClient.instance.GetSimulateNetworkErrors());
            game.Press("Network errors:", "5 errors");
            Assert.Equal(5, EngineHttpClient.instance.GetSimulateNetworkErrors());
            // Ends on zero, so that the requests made by later steps are not failed on purpose.
            game.Press("Network errors:", "no errors");
            Assert.Equal(0, EngineHttpClient.instance.GetSimulateNetworkErrors());

            // Two steps up and one down leave a net of one: from 1 the field goes to 2, 3 and 2.
            // One step each way would end where it began and look the same as buttons that do
            // nothing.
            foreach (var field in (string[])["loop", "pic", "picCount"])
            {
                var was = int.Parse(game.FieldText(field), CultureInfo.InvariantCulture);
                game.Press(field, "+1");
                game.Press(field, "+1");
                game.Press(field, "-1");
                Assert.Equal($"{was + 1}", game.FieldText(field));
                game.Press(field, "=1");
            }

            game.Press("[Segmentation]", "Clear");
            Assert.Equal(PlayerSegmentation.PlayerSegment.unknown, player.segmentation.playerSegment);
            // Goes over the enum itself, so a segment added later needs its own button here or the
            // scenario fails.
            foreach (var segment in Enum.GetValues<PlayerSegmentation.PlayerSegment>())
            {
                game.Press("[Segmentation]", $"{segment}");
                Assert.Equal(segment, player.segmentation.playerSegment);
            }

            // The total goes 100, 200, 100, which holds only if the player starts with no such
            // product recorded.
            game.Press("maxCoinsProduct...", "+100");
            game.Press("maxCoinsProduct...", "+100");
            game.Press("maxCoinsProduct...", "-100");
            Assert.Equal(100, player.segmentation.maxCoinsProduct);
            game.Press("maxCoinsProduct...", "=0");
            Assert.Equal(0, player.segmentation.maxCoinsProduct);

            // Both messages are registered as expected before the buttons that raise them are
            // pressed. The wait further down gives the exception from the coroutine time to
            // surface.
            game.ExpectError("Test exception please ignore");
            game.ExpectError("Test exception from coroutine please ignore");
            game.Press("LogException");
            game.Press("throw");
            game.Press("throw from coroutine");
            game.Press("CrashlyticsTester(60s)");
            game.Wait(2);
            // Removes the testers from the scene before the next steps. ToList collects them
            // first, so that nothing is destroyed while the search is still being enumerated.
            Scene.FindAll<CrashlyticsTester>().ToList().ForEach(tester => tester.Node.Destroy());
            // Goes from the highest value to the lowest, so the lowest level is the one that stays
            // set for the rest of the session.
            foreach (var level in Enum.GetValues<SdkLogLevel>().Reverse())
            {
                game.Press("LogLevel...", $"{level}");
                Assert.Equal(level, app.services.analytics.logLevel);
            }

            // The analytics buttons sit in a folded section, which has to be opened before they
            // can be pressed and is folded again at the end.
            game.Press("[+] Analytics");
            var uploader = app.stats.module;
            game.Press("Set DEV analyticsUrl");
            Assert.Equal(StatsModule.analyticsUrlDev, uploader.url);
            game.Press("Set Prod analyticsUrl");
            Assert.Equal(StatsModule.analyticsUrlProd, uploader.url);
            game.Apply("https://stats.example/in", "analyticsUrl:");
            Assert.Equal("https://stats.example/in", uploader.url);
            game.Press("Reset analyticsUrl");
            game.Press("Track TestEvent");
            // The balance is read again because the daily bonus has changed it since. The purchase
            // does not finish within the press, so the check waits for the coins to arrive.
            before = player.items.GetCoins();
            game.Press("CheckAndExecute TestPurchase");
            game.WaitUntil(() => player.items.GetCoins() > before);
            game.Press("Send AppsFlyer test_event");
            game.Press("[-] Analytics");

            // The buttons that leave the panel for the map or a level.
            game.PressAndReturn("Main", "Test anim: worldLevelWon, new level");
            game.PressAndReturn("Main", "Test anim: worldLevelWon, old level");
            game.Press("Run");
            game.WaitFor<GameplayScreen>();
        }, "--Admin=true");
    }

    /// <summary>
    /// Uses two launches on one installation. The first resets the player and then tries to bring
    /// the old one back through the panel, and the second shows which player was really stored.
    /// </summary>
    [Fact]
    public void AResetPlayerIsTheOneThatTheNextLaunchFinds()
    {
        install.GivePlayer(level: 30, coins: 40);
        install.Launch(game =>
        {
            // While saving is off, a reset says that it did nothing.
            game.OpenAdmin("Main");
            game.Press("Use zero player...");
            game.Press("Reset player");
            game.Press("Confirm reset player");
            Assert.True(game.Shows("Nothing was reset: saving is switched off."));
            // Saving has to be on again before the second attempt, or that reset would be refused
            // as well.
            game.Press("Use zero player...");
            game.PressAndReturn("Main", "[x]");

            game.Press("Reset player");
            game.Press("Confirm reset player");
            Assert.True(game.Shows("Player reset is done. Restart the game."));

            // The old player lives on in memory, but neither a command nor the upload writes them back.
            game.Press("Coins", "+1k");
            // Level 20 is neither the 30 of the given player nor the 1 of a new one, so finding it
            // in the file could only mean that this press was saved. The wait leaves time for a
            // save to happen.
            game.Press("Level", "= 20");
            game.Wait(5);
            Assert.DoesNotContain("\"level\":20", File.ReadAllText(install.PathOf("PlayerProgress.json")));
        }, "--Admin=true");

        install.Launch(game =>
        {
            // A new player begins with the first lesson.
            game.WaitFor<GameplayScreen>();
            Assert.Equal(1, game.Player.progress.level);
            // The old player had 1000 coins added after the reset, so a balance below that shows
            // that they were not loaded.
            Assert.True(game.Player.items.GetCoins() < 1000);
        });
    }

    /// <summary>
    /// Covers the switch for fake ads, the level that unlocks ads and the two daily counters, then
    /// plays one ad of each kind through to its result.
    /// </summary>
    [Fact]
    public void TheAdsTabSwitchesTheFakeAdsAndStepsTheCountersThatPaceThem()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            var (player, ads) = (game.Player, game.App.adsService);
            game.OpenAdmin("Ads");
            // The setting is static, so its value is kept here and put back at the end of the
            // launch.
            var wasEnabled = FakeAdsProvider.fakeAdsEnabled;
            game.Press("Toggle fakeAdsEnabled");
            Assert.NotEqual(wasEnabled, FakeAdsProvider.fakeAdsEnabled);
            game.Press("PreLoadRewardedAd");
            game.Press("AdmRemovePreloaded");
            game.Press("Mediation Debugger");
            game.Press("Toggle firstPurchaseLevel");
            Assert.Equal(Constants.advertising_MinLevel, player.tracking.firstPurchaseLevel);
            // The toggle has just set the purchase level to the minimum for ads. Unlocking puts it
            // one above that, and the service must then report ads as unlocked.
            game.Press("Unlock ads");
            Assert.Equal(Constants.advertising_MinLevel + 1, player.tracking.firstPurchaseLevel);
            Assert.True(ads.isAdsWatchingUnlockedByLevel);

            // Both sections have buttons with the same labels, so the section name leads each
            // trail. The counter beside it is the object that those buttons should change.
            foreach (var (section, counter) in (IEnumerable<(string, PlayerDailyAdsCounter)>)[
                ("[PlayerAdvertising.dailyAds]", player.advertising.dailyAds),
                ("[PlayerAdvertising.endSessionAds]", player.advertising.endSessionAds)])
            {
                game.Press(section, "Increment counter");
                game.Press(section, "Increment counter");
                Assert.Equal(2, counter.counter);
                // Read after the increments, so that the step back is measured from the present
                // start of the day: one day is 86400 seconds.
                var started = counter.lastDayStartedTimeSec;
                game.Press(section, "-1 day");
                Assert.Equal(started - 24 * 3600, counter.lastDayStartedTimeSec);
                game.Press(section, "Reset counter");
                game.Press(section, "Reset time");
                Assert.Equal((0, 0L), (counter.counter, counter.lastDayStartedTimeSec));
            }

            // With fake ads, each kind plays and reports how it went.
            FakeAdsProvider.fakeAdsEnabled = true;
            foreach (var (button, result) in (IEnumerable<(string, string)>)[
                ("ShowRewardedVideo", "Rewarded video result: "), ("ShowInterstitialVideo", "Interstitial video result: ")])
            {
                game.Press("PreLoadRewardedAd");
                game.Wait(3);
                game.Press(button);
                game.WaitUntil(() => game.FindAll("TextMessagePopup").Any());
                game.Wait(1);
                // The popup may offer either button, so both are looked up and the first that can
                // be tapped is used. First throws if neither can be.
                game.Tap(game.FindAll("TextMessagePopup/yesBtn").Concat(game.FindAll("TextMessagePopup/continueBtn")).First(HeadlessHost.CanTap));
                // Waits for a message that begins with the expected words, so a popup with another
                // text does not count. What follows the prefix is left open.
                game.WaitUntil(() => game.FindAll("TextMessagePopup/message").Any(text => text.Find<Label>()!.PlainText.StartsWith(result, StringComparison.Ordinal)), what: result);
                game.Wait(1);
                game.Screenshot("admin/ads-" + button.ToLowerInvariant());
                game.CloseEveryPopup();
                game.OpenAdmin("Ads");
            }

            FakeAdsProvider.fakeAdsEnabled = wasEnabled;
        }, "--Admin=true");
    }

    /// <summary>
    /// Follows one made-up offer from the editor to its removal, then buys one from the ready-made
    /// pack to get an active bundle that can be cancelled.
    /// </summary>
    [Fact]
    public void TheIntegrationsTabMakesEditsOpensAndRemovesOffers()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            var (player, incymo) = (game.Player, game.App.incymo);
            game.OpenAdmin("Integrations");
            game.Press("[+] Incymo");

            // The editor keeps a time beyond 32 bits.
            game.Press("Add fake offer");
            // The largest signed 32-bit value is 2147483647, so this number would be spoiled if
            // the field passed through an int.
            game.TypeInGui("4102444800", "created");
            game.Step();
            Assert.Equal("4102444800", game.FieldText("created"));
            // Replaces the far-off time with the present one, so that the offer made below has
            // begun and lasts another 3600 seconds.
            game.TypeInGui($"{ServerTime.GetTimeUnixSeconds()}", "created");
            game.TypeInGui("3600", "lifetime");
            // The last marker pressed stays chosen and goes into the offer. The check after adding
            // it therefore relies on mainMenuBankEntrance being the last name in the enum's value
            // order.
            foreach (var marker in Enum.GetNames<GameplayMarker>())
            {
                game.Press("marker", marker);
                Assert.Equal(marker, game.FieldText("marker"));
            }

            game.Press("Add offer");
            // Single also proves that the list held nothing else. The object it returns is used
            // for the later checks, which read its show count after each press.
            var made = Assert.Single(incymo.offerList);
            Assert.Equal((3600L, nameof(GameplayMarker.mainMenuBankEntrance)), (made.lifetime, made.marker));
            game.Press("Add/replace pack of fake offers for ui test");
            Assert.Contains(incymo.offerList, offer => offer.offerId == "fake-1");

            game.Press($"[Fake] Offer {made.offerId}...", "edit");
            Assert.True(game.Shows("offer: fake"));
            game.Press("Cancel");
            // Opening the popup leaves the panel, and on return the section is folded again, hence
            // the extra press. Having been shown must raise the count, which gives the reset below
            // something to clear.
            game.PressAndReturn("Integrations", $"[Fake] Offer {made.offerId}...", "openPopup");
            game.Press("[+] Incymo");
            Assert.True(made.showCount > 0);
            game.Press($"[Fake] Offer {made.offerId}...", "reset");
            Assert.Equal(0, made.showCount);
            game.Press($"[Fake] Offer {made.offerId}...", "del");
            Assert.DoesNotContain(made, incymo.offerList);

            // A bundle that was paid for stays active until the game hands it over, or until it is cancelled here.
            game.Press("[Fake] Offer fake-1...", "openPopup");
            game.Tap(game.WaitFor<IncymoOfferPopup>().Node.Find("buyBtn")!);
            game.AnswerDialog(confirm: true);
            game.CloseEveryPopup();
            game.OpenAdmin("Integrations");
            game.Press("[+] Incymo");
            game.Press("Cancel activeIapBundle");
            Assert.Null(incymo.GetActiveIapBundle());

            // The visit time is in milliseconds, so six hours are 21600000.
            var lastVisit = player.tracking.lastVisit;
            game.Press("Player last visit", "-6 hours");
            Assert.Equal(lastVisit - 6 * 3600 * 1000, player.tracking.lastVisit);
            var verbose = game.App.stats.incymoStatModule.verboseLogFile;
            var wasVerbose = verbose.value;
            game.Press("Incymo verbose logs");
            Assert.NotEqual(wasVerbose, verbose.value);
            // The second press puts the logging switch back to where it was before the check.
            game.Press("Incymo verbose logs");
            game.Screenshot("admin/integrations-incymo");
            game.Press("[-] Incymo");
        }, "--Admin=true");
    }
}
