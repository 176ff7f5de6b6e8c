/*
 * Follows the player around the main screen: medals, the request for a rating, collections, the
 * shop, lives, the daily bonus, settings and competitions. Each test launches the game on its own
 * installation, usually with a prepared player, and first calls SettleOnMainScreen, because popups
 * that greet the player would otherwise cover the buttons. Rewards are checked against amounts
 * read just before the claim, and some tests also look at the counter on screen, the save file or
 * the server's copy. What must survive a restart is checked by launching the same installation
 * twice. Waiting times are skipped by moving the clock.
 */
using System.Text.Json.Nodes;
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class MainScreenScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void ANewPlayerGoesOnToAMedalARatingAClaimTwoLivesAndANewName()
    {
        install.Launch(game =>
        {
            // The tutorial leads straight into level 2, and that into level 3, which can be left for the main screen.
            game.WinLevel();
            game.LeaveResults(playOn: true);
            game.WinLevel();
            game.LeaveResults(playOn: true);
            game.GoOnIntoTheNextLevel();
            game.WinLevel();
            game.LeaveResults(playOn: false);
            game.SettleOnMainScreen();
            Assert.Equal(4, game.Player.progress.level);

            // A tester's shortcut over the weeks of play that a rating waits for.
            game.Run(new AdmSetLevelCommand(15));
            // One point short of rank 2, so that the next win is sure to bring the medal.
            game.Run(new AdmSetRankAndScore(1, Constants.RankToScore(2) - 1));
            // Fills the first collection completely, so that its reward is ready to be claimed
            // further down.
            game.Run(new AdmAnyActionCommand(() => game.Player.collections.AddProgress(1, CollectionMetas.GetOrFail(1).pieces)));
            game.StartNextLevel();
            game.WinLevel();
            game.LeaveResults(playOn: true);
            // The order matters: the medal has to be claimed before the request for a rating
            // appears.
            game.Tap(game.WaitFor<RankMedalPopup>().Node.Find("claimBtn")!);
            game.Tap(game.WaitFor<RateUsPopup>().Node.Find("closeBtn")!);

            // "Later" lets the player go on to the next level, past the competition's invitation. This one goes wrong.
            game.GoOnIntoTheNextLevel();
            game.LoseLevel();
            game.LeaveResults(playOn: false);
            game.SettleOnMainScreen();
            // Level 16 comes from winning level 15, and losing level 16 leaves it there. Closing
            // the request for a rating counts as one delay.
            Assert.Equal((16, 2, 1), (game.Player.progress.level, game.Player.progress.rank, game.Player.rateUs.delayedTimes));

            var coins = game.Player.items.GetCoins();
            game.Tap("collections");
            game.Tap(game.WaitFor<CollectionPic>().Node.Find("claimBtn")!);
            game.SettleOnMainScreen();
            // Compares the counter on screen, not the player's stored amount, so the reward must
            // have arrived there too.
            Assert.Equal(coins + CollectionMetas.GetOrFail(1).coins, Scene.Find<CoinsPane>()!.coins);

            game.Tap("avatarBtn");
            game.Tap("nickInput");
            // The field is not emptied first, so the name is typed onto the one already there.
            // That is why only its ending is checked below.
            game.Type("Lotte");
            game.Tap("generalTabBtn");
            game.Tap("langBtn");
            game.Tap("lang-de");
            game.Tap("okBtn");
            game.SettleOnMainScreen();
            Assert.Equal((Lang.de, "Spielen"), (game.Player.settings.lang, game.TextOf("mainTab/playBtn")));
            Assert.EndsWith("Lotte", game.Player.social.nick, StringComparison.Ordinal);

            // The lost level took the only life: one is bought, and the next waited for.
            coins = game.Player.items.GetCoins();
            game.Tap("playBtn");
            game.Tap(game.WaitFor<NoLivesPopup>().Node.Find("playNowBtn")!);
            game.LoseLevel();
            game.LeaveResults(playOn: false);
            game.SettleOnMainScreen();
            game.Tap("playBtn");
            game.WaitFor<NoLivesPopup>();
            // Moves the clock by one whole refill, after which the popup must close without being
            // touched.
            game.Clock.Advance(TimeSpan.FromSeconds(Constants.secondsForRefillOneLife));
            game.WaitUntilGone<NoLivesPopup>(seconds: 5);
            game.Tap("playBtn");
            game.WaitForPicture();
            Assert.Equal(coins - Constants.restoreLifeCoins, game.Player.items.GetCoins());
        }, "--Admin=true");
    }

    [Fact]
    public void AWinBringsAMedalAndThenTheRequestForARating()
    {
        install.GivePlayer(level: 14);
        install.Launch(game =>
        {
            WinUpToTheMedalOfRank2(game);
            game.Wait(1.5);
            game.Screenshot("screens/medal");
            // Read after the win and before the claim, so that only the medal's own reward counts
            // as the difference.
            var coins = game.Player.items.GetCoins();
            game.Tap("RankMedalPopup/claimBtn");
            game.Tap("rateBtn");
            game.SettleOnMainScreen();

            Assert.Equal((2, true), (game.Player.progress.rank, game.Player.rateUs.rated));
            Assert.Equal(coins + Constants.CoinsOnRank(2), Scene.Find<CoinsPane>()!.coins);
            // Compares the whole list, so opening the page twice or opening another page as well
            // would fail.
            Assert.Equal(["https://store.example/vesperine"], game.OpenedUrls);
        }, "--StorePage=https://store.example/vesperine");
    }

    [Fact]
    public void AListenerThatFailsCannotCutAMedalClaimShort()
    {
        install.GivePlayer(level: 14);
        install.Launch(game =>
        {
            WinUpToTheMedalOfRank2(game);
            // The amount expected after the claim, with the reward already added.
            var coins = game.Player.items.GetCoins() + Constants.CoinsOnRank(2);
            game.BreakAListenerOf<ItemAmountChangedEvent>();
            game.Tap("RankMedalPopup/claimBtn");
            game.WaitUntilGone<RankMedalPopup>(seconds: 5);

            // The rank and the coins must have reached the save file, not just the running game,
            // although a listener fails while the amount changes. The command must also not run a
            // second time.
            Assert.Equal((2, coins, coins), (SaveFile.Read()!.progress!.rank2, game.Player.items.GetCoins(), game.SavedCoins()));
            Assert.Equal(1, game.TimesRun<RankMedalCommand>());
        });
    }

    /// <summary>Wins a level with the score one short of rank 2, and waits for the medal that the win brings.</summary>
    private static void WinUpToTheMedalOfRank2(GameRun game)
    {
        game.SettleOnMainScreen();
        // Set on the running player just before the level starts, so that the points of this one
        // win carry the score over the threshold.
        game.Player.progress.score = Constants.RankToScore(2) - 1;
        game.Tap("playBtn");
        game.WinLevel();
        game.LeaveResults(playOn: true);
        game.WaitFor<RankMedalPopup>();
    }

    [Fact]
    public void OneLifeIsBoughtAndTheNextWaitedFor()
    {
        install.GivePlayer(level: 4);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.Tap("playBtn");
            LoseAndAskToPlayAgain(game);
            game.Screenshot("screens/no-lives");
            var coins = game.Player.items.GetCoins();
            // Buying a life goes straight into the level, which is where LoseAndAskToPlayAgain has
            // to begin.
            game.Tap("playNowBtn");
            LoseAndAskToPlayAgain(game);

            // Ten minutes are not enough for a life to come back, but two more are. The popup must
            // stay for the first stretch and close by itself in the second.
            game.Clock.Advance(TimeSpan.FromMinutes(10));
            game.Wait(2);
            Assert.NotNull(Scene.Find<NoLivesPopup>());
            game.WaitUntilGone<NoLivesPopup>(seconds: 120);
            game.SettleOnMainScreen();
            game.Tap("playBtn");
            game.WaitForPicture();
            Assert.Equal(coins - Constants.restoreLifeCoins, game.Player.items.GetCoins());
        });

        // Expects a level that has already been started, and leaves the game on the main screen
        // with the popup about missing lives open.
        static void LoseAndAskToPlayAgain(GameRun game)
        {
            game.LoseLevel();
            game.LeaveResults(playOn: false);
            game.SettleOnMainScreen();
            game.Tap("playBtn");
            game.WaitFor<NoLivesPopup>();
            game.Wait(0.5);
        }
    }

    [Fact]
    public void TimersThatAWrongClockLeftDaysAheadHoldNobodyBack()
    {
        // What a first session leaves on a device whose clock was three days ahead: it asks the server nothing, and so
        // runs on that clock. This start asks the server, whose clock is right.
        var ahead = install.Clock.Value!.GetUtcNow().AddDays(3).AddSeconds(695).ToUnixTimeSeconds();
        // The doubled dollar sign makes only the double braces insert a value, so the single ones
        // stay part of the JSON.
        install.GivePlayer(level: 5, coins: 32, moreMembers: $$"""
            "lives":{"livesRefillTimeEnd":{{ahead}}},"dailyBonus":{"lastDayNum":4,"lastRewardTimeSec":{{ahead}}}
            """);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.Tap("playBtn");
            game.WaitFor<NoLivesPopup>();
            // The refill must have been pulled back from three days to 720 seconds at most.
            Assert.InRange(game.Player.lives.ContextNow().GetSecondsToRefillAllLives(), 700, 720);
            game.Tap("playNowBtn");
            game.WaitForPicture();
            game.WaitForUpload();
            // One bought life brings 32 coins down to 22, in the running game and in its save
            // alike. The server's copy is checked after the launch, which is why the upload is
            // waited for first.
            Assert.Equal((22, 22), (game.Player.items.GetCoins(), game.SavedCoins()));
        });
        var items = JsonNode.Parse(install.Backend.Services.Players.Find("tester")!.Json)!["items"]!.AsArray();
        Assert.Equal(22, (int)items.Single(item => (string?)item!["id"] == "coin")!["amount"]!);

        // The gift goes on with its chain 18 hours after the start that put the clock right.
        install.Pass(TimeSpan.FromHours(18));
        install.Launch(game =>
        {
            game.WaitFor<DailyBonusPopup>();
            // The saved chain stood at day 4, so the gift must continue it with day 5 and not
            // start over.
            game.WaitUntil(() => game.Player.dailyBonus.lastDayNum == 5);
        });
    }

    [Fact]
    public void ACollectionAndAPackOfCoinsBothFlyIntoTheCounter()
    {
        // The first collection has enough pieces to be claimed, the second is only begun.
        install.GivePlayer(level: 4, moreMembers: """ "collections":{"inProgress":[{"id":1,"pieces":99},{"id":2,"pieces":2}]} """);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            var counter = Scene.Find<CoinsPane>()!;
            // The sum the counter should reach once the collection has paid out. It then serves as
            // the starting point for the purchase.
            var coins = counter.coins + CollectionMetas.GetOrFail(1).coins;
            game.Tap("collections");
            game.Wait(1);
            game.Tap("CollectionPopup/claimBtn");
            game.Wait(0.5);
            game.Screenshot("screens/collections");
            game.SettleOnMainScreen();
            Assert.Equal((coins, true), (counter.coins, game.Player.collections.IsFinished(1)));

            game.Tap("addCoinsBtn");
            game.Wait(1.5);
            game.Screenshot("screens/shop");
            game.Tap(Scene.FindAll<ShopSlot>().Single(slot => slot.slotProductId == "vq.coins_for_5").Node.Find("buyBtn")!);
            game.Tap("confirmBtn");
            game.WaitFor<MainScreen>();
            // The main screen is back, but the bought coins are still on their way, so the counter
            // must show the old sum. Waiting before this line would break the check.
            Assert.Equal(coins, counter.coins);
            game.Wait(4);
            Assert.Equal(coins + ShopInApps.Get("vq.coins_for_5")!.coins, counter.coins);
        });
    }

    [Fact]
    public void TheSettingsAndTheProfileLastToTheNextLaunch()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            ReachTheRankForEvents(game);
            game.SettleOnMainScreen();
            game.Screenshot("screens/main");
            game.Tap("avatarBtn");
            game.Tap("nickInput");
            // The length of the present name does not matter: each pass puts the caret at the end
            // and deletes one character until the field is empty.
            while (Scene.Find<TextField>()!.Text != "")
            {
                game.Press(Key.End);
                game.Press(Key.Backspace);
            }

            game.Type("Зоя");
            game.Tap(Scene.FindAll<AvatarInProfile>().Single(avatar => avatar.avatarEmbedded == 4));
            game.Wait(0.5);
            game.Screenshot("screens/settings-profile");
            game.Tap("generalTabBtn");
            game.Tap("musicSwitch");
            game.Wait(0.5);
            game.Screenshot("screens/settings-general");
            game.Tap("langBtn");
            game.Tap("lang-ru");
            game.Tap("okBtn");
            Assert.Equal(("Играть", "Ранг"), (game.TextOf("mainTab/playBtn"), game.TextOf("rankLabelTxt")));
            game.Wait(0.5);
            game.Resize(1024, 768);
            game.Screenshot("screens/main-ru");
        });

        // Launches the same installation again, so everything checked here must have been read
        // back from what the first launch saved.
        install.Launch(game =>
        {
            game.WaitFor<MainScreen>();
            Assert.Equal(("Зоя", 4), (game.Player.social.nick, game.Player.social.avatarEmbedded));
            Assert.False(Sounds.IsMusicEnabled);
            Assert.Equal("Играть", game.TextOf("mainTab/playBtn"));
        });
    }

    [Fact]
    public void ThePrivacyLinkAndTheStorePageLeadToRealPages()
    {
        install.GivePlayer(level: 4);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.Tap("settingsBtn");
            game.Tap("privacyPolicyBtn");
            MobileMarketUtils.OpenMarketPage();

            // ConvertAll sends each request once and right away. A lazy query would send them
            // again on every pass, and the wait below could never look at the same replies twice.
            var pages = game.OpenedUrls.ConvertAll(url => Http.Send(new HttpRequest(url)));
            game.WaitUntil(() => pages.TrueForAll(page => page.IsDone));
            Assert.Contains("What is kept", pages[0].Response.Text);
            Assert.Contains("Thank you for playing", pages[1].Response.Text);
        });
    }

    [Fact]
    public void TheSettingsDuringALevelLeaveNoRoomForTheRowsThatTheyHide()
    {
        install.GivePlayer(level: 10);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            // The tuple is evaluated from left to right, so the language row is measured while the
            // settings are already open.
            var (fromMain, languageRow) = (OpenSettings(game, "settingsBtn"), game.FindAll("langRow").Single().ScreenRect);
            game.Tap("SettingsPopup/closeBtn");

            game.StartNextLevel();
            game.WaitForPicture();
            var duringLevel = OpenSettings(game, "settingsBtn");
            Assert.False(game.FindAll("langRow").Any());
            // The popup must shrink by at least the height of the hidden row; hiding the row but
            // keeping its gap would fail.
            Assert.True(fromMain.Height - duringLevel.Height >= languageRow.Height, $"{fromMain} and {duringLevel}");

            // Both pages share one height, so the tab buttons stay where they were tapped.
            var buttons = game.FindAll("tabButtons").Single().ScreenRect;
            game.Tap("profileTabBtn");
            game.Wait(1);
            Assert.Equal(buttons, game.FindAll("tabButtons").Single().ScreenRect);
        });

        // Waits a second before measuring, so that the popup has come to rest at its full size.
        static Rect OpenSettings(GameRun game, string button)
        {
            game.Tap(button);
            var popup = game.WaitFor<SettingsPopup>();
            game.Wait(1);
            return popup.Node.ScreenRect;
        }
    }

    [Fact]
    public void TheSupportMailAndThePrivacyLinkGoWhereTheSettingsSay()
    {
        install.GivePlayer(level: 4);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.Tap("settingsBtn");
            game.Tap("privacyPolicyBtn");
            game.Tap("supportBtn");
            // The addresses are listed in the order of the taps: the privacy page first, then the
            // mail.
            Assert.Equal("https://example.org/privacy", game.OpenedUrls[0]);
            Assert.StartsWith("mailto:help@example.org?subject=", game.OpenedUrls[1], StringComparison.Ordinal);
        }, "--PrivacyPolicy=https://example.org/privacy", "--SupportEmail=help@example.org");
    }

    [Fact]
    public void CompetitionsAreStillOfferedAfterTheAdminPanelClosesWithoutARefresh()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            ReachTheRankForEvents(game);
            game.SettleOnMainScreen();
            game.Tap("admBtn");
            // Closes the panel directly in code, without using any of its buttons. The competition
            // must still be offered once a day has gone by.
            game.WaitFor<AdmPopup>().HideAndClose();
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.WaitFor<CompetitionQualificationPopup>();
        }, "--Admin=true");
    }

    private static void ReachTheRankForEvents(GameRun game) =>
        (game.Player.progress.rank, game.Player.progress.score) = (6, Constants.RankToScore(6) + 500);
}
