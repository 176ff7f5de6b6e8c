/*
 * Launches the whole game on an installation of its own and checks how the start copes with
 * damaged, locked or foreign saves, a missing backend, updates, store platforms and web launch
 * data. A test first puts the save, the settings or the backend in the state it needs, then calls
 * Launch, whose callback steers the running game by waiting, tapping and running commands. What
 * must outlast a run is checked after Launch returns, on disk, on the backend or in a second
 * Launch of the same installation.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class StartScenarios : IDisposable
{
    private readonly Installation install = new();

    private string SavePath => install.PathOf("PlayerProgress.json");

    public void Dispose() => install.Dispose();

    [Fact]
    public void ADamagedSaveIsKeptAsideAndTheGameStartsAnew()
    {
        // The first byte, the letter n, has the code 110, which is the unknown type that the log
        // line below names.
        File.WriteAllText(SavePath, "not a save");
        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            Assert.Contains(game.Log, line => line.Contains("Unknown ctype: 110"));
        });

        // Only the path of the new save is left out, so exactly one other file must hold the
        // damaged text, byte for byte the player's only copy.
        var kept = Directory.GetFiles(install.DataDir, "PlayerProgress*").Where(path => path != SavePath);
        Assert.Equal("not a save", File.ReadAllText(Assert.Single(kept)));
        Assert.Equal(1, File.ReadAllBytes(SavePath)[0]);
    }

    [Fact]
    public void ASaveThatIsInUseIsWaitedForAndOneWithoutAnIdIsRepaired()
    {
        // This save has no user id and an old version. The level and the coins must come through
        // while both of those are filled in.
        File.WriteAllText(SavePath, """{"version":"0.9","progress":{"level":12},"items":[{"id":"coin","amount":77}]}""");
        install.Launch(game =>
        {
            game.ExpectError("Cannot initialize Player");
            game.ExpectError("Local player UserId is null");
            // FileShare.None makes the game's own opening of the save fail while the block lasts.
            // The retry has to come after the block, once the file is free.
            using (File.Open(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                game.WaitFor<ConnectionErrorPopup>();
            }

            game.Tap("retryBtn");
            game.WaitForState<MainScreenState>();
            Assert.Equal((12, 77), (game.Player.progress.level, game.Player.items.GetCoins()));
            Assert.True(Guid.TryParse(game.Player.userId, out _));
            Assert.Equal(Constants.clientVersion, game.Player.version);
        });
    }

    [Fact]
    public void TheZeroPlayerNeverReplacesTheRealOneEvenAfterItsSwitchIsTurnedOff()
    {
        install.GivePlayer(level: 9);
        // The bytes are read before the launch, so that any write to the real save, even one that
        // changes only its journal, shows in the comparison.
        var save = File.ReadAllBytes(SavePath);
        File.WriteAllText(install.PathOf("use-zero-player"), "");
        install.Launch(game =>
        {
            Assert.Equal("zeroPlayer", game.Player.userId);
            // The switch goes off while the zero player is still loaded. The command after it
            // gives the game a reason to save, which must reach neither the real save nor the
            // backend.
            SyncProgressManager.SetUseZeroPlayerFlag(false);
            game.Run(new SetNickCommand("Nobody"));
            game.Wait(1);
        });

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Null(install.Backend.Services.Players.Find("zeroPlayer"));
        install.Launch(game => Assert.Equal(9, game.Player.progress.level));
    }

    [Fact]
    public void TheWindowMayLoseAndRegainTheFocusAtAnyPointOfTheStart()
    {
        install.GivePlayer(level: 1);
        install.StopBackend();
        install.Launch(game =>
        {
            // The focus is lost at three points: before the backend is found missing, while the
            // error popup is up, and in play.
            LookAway();
            game.WaitFor<ConnectionErrorPopup>();
            LookAway();

            install.StartBackend();
            game.Tap("retryBtn");
            game.WaitForState<GameplayState>();
            // Lines up to here hold the notes of the earlier focus changes, so the check for
            // exactly one of each skips them.
            var before = game.Log.Count;
            LookAway();

            Assert.All(
                ["focusLost", "focusObtained"], name => Assert.Single(game.Log.Skip(before), line => line.Contains(name)));

            void LookAway()
            {
                // A step after each change lets the game see the loss and the return as two
                // events.
                game.Stage.SetFocus(false);
                game.Step();
                game.Stage.SetFocus(true);
                game.Step();
            }
        });
    }

    [Fact]
    public void AnOptionalUpdateCanBeClosedAndABlockingOneLeadsNowhere()
    {
        install.GivePlayer(level: 1);
        // A newer latest version alone makes the update optional. Raising the minimum version
        // further down is what makes it blocking.
        install.BackendSettings.Update.LatestVersion = new Version(99, 0);
        install.Launch(game =>
        {
            game.WaitFor<AppUpdatePopup>();
            game.Tap("closeBtn");
            game.WaitForState<GameplayState>();
        });

        install.BackendSettings.Update.MinimumVersion = new Version(99, 0);
        install.Launch(game =>
        {
            // With no way to open the page, tapping the button must report the error and still
            // leave the popup up and the player unloaded.
            game.CanOpenUrls = false;
            game.ExpectError("Nothing opened the update page");
            game.Tap("updateBtn");
            game.Wait(3);
            game.Screenshot("start-blocking-update");

            Assert.NotNull(Scene.Find<AppUpdatePopup>());
            Assert.True(game.App.fsm.IsCurrentState<AppUpdatePopupState>());
            Assert.False(game.App.isPlayerLoaded);
        });
    }

    [Fact]
    public void OldEventRecordsAreCleanedOnlyOnceTheDefinitionsSayWhichStillRun()
    {
        var now = Installation.DefaultStart;
        var running = install.Backend.Services.Schedule.Between(now, now)
            .First(occurrence => occurrence.Start <= now && now < occurrence.End && occurrence.Series.Type == "competition").Id;
        // Both records below get the same age, so age alone can't tell them apart; only the
        // schedule shows that the first still runs.
        var longAgo = now.AddDays(-61).ToUnixTimeMilliseconds();
        install.GivePlayer(level: 1, moreMembers: $$"""
            "happenings":{"happenings":[{"id":{{running}},"activated":{{longAgo}}},{"id":-5,"activated":{{longAgo}}}]}
            """);

        install.Launch(game =>
        {
            // Once the record of -5 is gone the cleaning has happened, and only then does it mean
            // anything that the running event's record is still there.
            game.WaitUntil(() => !game.Player.happenings.Contains(-5));
            Assert.Equal(longAgo, game.Player.happenings.Get(running).activated.ToUnixTimeMilliseconds());
        });
    }

    [Fact]
    public void AdminsAreNamedByTheSettingsOrByTheServer()
    {
        install.GivePlayer(level: 1);
        void AssertAdmin(bool expected, params string[] arguments) => install.Launch(
            game =>
            {
                game.WaitForState<AppInitState>();
                Assert.Equal(expected, game.App.adm.isAdm);
            },
            arguments);

        // Names are compared with their case, so Tester doesn't match the player tester. The last
        // call passes no argument, which leaves the server's list as the only source.
        AssertAdmin(false, "--AdminUsers=Tester");
        AssertAdmin(true, "--AdminUsers=someone,tester");
        AssertAdmin(true, "--Admin=true");
        install.BackendSettings.DeveloperTools = ["tester"];
        AssertAdmin(true);
    }

    [Theory]
    [InlineData("AppStore", 50)]
    [InlineData("Amazon", 90)]
    [InlineData("WindowsStore", 90)]
    public void EveryStoreBuildSyncsAndOnlyTheAppStoreRefusesARepeatedOrEmptyReceipt(string platform, int coins)
    {
        install.GivePlayer(level: 1, coins: 30);
        install.Launch(
            game =>
            {
                game.WaitForState<GameplayState>();
                // The first receipt is new, the second repeats it and the third is blank. A pack
                // gives 20 coins: the App Store build pays once, 30 + 20 = 50, and the others
                // three times, 30 + 60 = 90.
                foreach (var receiptId in new[] { "a", "a", " " })
                {
                    var pack = new SimpleProduct { inAppProductId = InAppProducts.vqCoinsFor1.productId, receiptId = receiptId };
                    game.Run(new InAppPurchaseCommand(pack));
                }

                game.WaitForUpload();
                Assert.Equal(coins, game.Player.items.GetCoins());
            },
            "--Platform=" + platform);
    }

    [Fact]
    public void TheGameStartsWhenTheOutsideServicesFail()
    {
        install.Launch(
            game =>
            {
                game.ExpectError("Initialization error:");
                game.ExpectError("Could not resolve all Firebase dependencies");
                game.ExpectError("AdvertisingId: ");
                var ready = false;
                // The callback must not run at all: the flag is still false five seconds after
                // play has begun without the services.
                EngineServicesInitializer.WhenReady(() => ready = true);
                game.WaitForState<GameplayState>();
                game.Wait(5);
                Assert.False(ready);
            },
            "--Sdk:Refuse=true");

        Assert.Contains(File.ReadAllLines(install.PathOf("sdk-calls.log")), call => call.StartsWith("crash.Capture"));
    }

    [Theory]
    [InlineData("""{"platform":"vk","vk":{"viewer_id":5,"auth_key":"k"}}""", "vk-5")]
    [InlineData("""{"platform":"ok","ok":{"logged_user_id":5,"session_key":"k","auth_sig":"s"}}""", "ok-5")]
    [InlineData("""{"platform":"fs","fs":{"viewerId":5,"authKey":"k"}}""", "fs-5")]
    [InlineData("""{"platform":"mm","mm":{"vid":"5","sig":"s"}}""", "mm-5")]
    [InlineData("""{"platform":"fb","fb":{"serverSigned":"5"}}""", "fb-5")]
    [InlineData("""{"platform":"ig","ig":{"fbSignature":"5"}}""", "ig-5")]
    [InlineData("""{"platform":"mv","mv":{"userId":"5","sig":"s"}}""", "mv-5")]
    public void OnTheWebThePlayerComesFromTheServer(string launchData, string userId)
    {
        var arguments = OnTheWeb(launchData);
        install.Launch(
            game =>
            {
                // A new player has 30 coins, so 29 in the second launch shows that this change
                // went to the server and came back.
                game.Run(new SpendItemCommand(ItemId.coin, 1));
                game.WaitForUpload();
            },
            arguments);

        // A local save with another id and level is put in the way; the second launch must pass it
        // over for the server's player.
        install.GivePlayer(level: 50, userId: "ignored");
        install.Launch(game => Assert.Equal((userId, 29), (game.Player.userId, game.Player.items.GetCoins())), arguments);
    }

    [Fact]
    public void AnAnonymousPlayerLivesInTheSaveFileAlone()
    {
        var arguments = OnTheWeb("""{"platform":"mv","mv":{"userId":"guest","anonymous":true}}""");
        // The second launch gets to 28 only if it begins with the 29 that the first one saved, and
        // no request about the player may appear in the log meanwhile.
        foreach (var coins in new[] { 29, 28 })
        {
            install.Launch(
                game =>
                {
                    game.Run(new SpendItemCommand(ItemId.coin, 1));
                    game.Wait(1);
                    Assert.Equal(("guest", coins), (game.Player.userId, game.Player.items.GetCoins()));
                    Assert.DoesNotContain(game.Log, line => line.Contains("/api/v1/player"));
                },
                arguments);
        }
    }

    /// <summary>
    /// The launch data goes to the game as the path of a file, not as text, so the file must be
    /// written before Launch gets these arguments.
    /// </summary>
    private string[] OnTheWeb(string launchData)
    {
        var path = install.PathOf("launch.json");
        File.WriteAllText(path, launchData);
        return ["--Platform=Web", "--LaunchData=" + path];
    }
}
