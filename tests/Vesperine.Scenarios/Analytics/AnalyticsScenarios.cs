/*
 * Checks that analytics events reach the collectors, once and in order, when the collectors are
 * down, the disk cannot be written or the SDK is late. Scenarios play through a launched game,
 * then read what the fake backend received, the batch files still on disk or the log of SDK calls.
 * Events wait as files in the batch folders until they are delivered, so several launches of one
 * installation can share a backlog. Received checks the numbering of the events on every read.
 */
using System.Text.Json;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Backend.Collectors;
using Vesperine.Desktop;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class AnalyticsScenarios : IDisposable
{
    private static readonly string[] CollectorPaths =
        ["/api/v1/push", "/api/v1/stat_diff-collect", "/vesperine/v1/process_events"];
    /// <summary>
    /// The folders, inside the installation, where batches wait to be sent.
    /// </summary>
    private static readonly string[] BatchFolders = ["stat2", "picstat", "stat-incymo"];

    /// <summary>
    /// The data keys each event type must carry, separated by spaces. They are compared as sorted
    /// lists, so a missing key fails and so does an extra one.
    /// </summary>
    private static readonly Dictionary<string, string> KeysOfEvents = new()
    {
        ["lvlStart"] = "lvlId lvlSessionId gameType rounds paid",
        ["roundStart"] = "lvlId lvlSessionId round imgs",
        ["imgStart"] = "lvlId lvlSessionId round imgId loop imgIdx diffsCount diffs",
        ["imgWin"] = "lvlId lvlSessionId round imgId loop imgIdx",
        ["roundWin"] = "lvlId lvlSessionId round",
        ["lvlWin"] = "lvlId lvlSessionId exp",
        ["bankEntrance"] = "lvlSessionId inventory uiContext pricesLoaded",
        ["click"] = "lvlSessionId inventory buttonId count clickContext",
        ["inAppPurchase"] = "productId offer platformReceiptId items price rawPrice currency cause",
        ["inAppPurchaseItems"] = "productId offer platformReceiptId items price rawPrice currency cause inventory",
        ["inAppPurchaseConfirmed"] = "productId platformReceiptId price rawPrice currency",
    };

    private readonly Installation install = new();

    public AnalyticsScenarios()
    {
        // Today's gift is taken, so that no popup stands before the main screen.
        var now = Installation.DefaultStart.ToUnixTimeSeconds();
        // The two dollar signs let single braces stand as JSON, while now in double braces is
        // filled in.
        install.GivePlayer(level: 2, moreMembers: $$""" "dailyBonus":{"lastDayNum":1,"lastRewardTimeSec":{{now}}} """);
    }

    public void Dispose() => install.Dispose();

    /// <summary>
    /// The first launch gathers a backlog while the collectors answer 503. Two restarts then send
    /// that same backlog twice, and the numbering check in Received fails if any event was counted
    /// again.
    /// </summary>
    [Fact]
    public void WhatHappensWhileTheCollectorsAreDownArrivesOnceAfterARestart()
    {
        // Only the collectors are refused. Null leaves a request to the usual handling, so the
        // purchase itself still goes through.
        install.Backend.Intercept = request => CollectorPaths.Contains(request.Path.Value) ? 503 : null;
        install.Launch(game =>
        {
            BuyCoins(game);
            game.WaitUntilGone<ShopPopup>();
            game.Tap("playBtn");
            game.WinLevel();
            game.LeaveResults(playOn: true);
            game.Wait(5);
        });
        // Keeps the contents as well as the paths, because the files are gone once they have been
        // delivered.
        var backlog = WaitingFiles().ToDictionary(path => path, File.ReadAllText);
        Assert.Empty(Received(EventSource.Statistics));

        // The second time round, it is as if the collectors' answers had been lost.
        install.Backend.Intercept = null;
        for (var restart = 0; restart < 2; restart++)
        {
            // On the second round this brings back files that were already delivered, so the game
            // sends the same events again.
            backlog.ToList().ForEach(file => File.WriteAllText(file.Key, file.Value));
            install.Launch(game => game.Wait(5));
            Assert.Empty(WaitingFiles());
        }

        foreach (var source in new[] { EventSource.Statistics, EventSource.OfferService })
        {
            var events = Received(source);
            Assert.All(KeysOfEvents, expected => Assert.Equal(
                expected.Value.Split(' ').Order(),
                Data(events.First(evt => Type(evt) == expected.Key)).EnumerateObject().Select(key => key.Name).Order()));
            Assert.Single(events, evt => Type(evt) == "inAppPurchase");
            // One for each launch: the one with the collectors down and the two restarts.
            Assert.Equal(3, events.Count(evt => Type(evt) == "appActivity"));
        }

        var finds = Received(EventSource.PictureStatistics);
        // The five finds of the level that was won, in the order they were made.
        Assert.Equal([1, 2, 3, 4, 5], finds.Select(find => Data(find).GetProperty("order").GetInt32()));
        // The key has to be there with a null value, as GetProperty throws when it is missing.
        Assert.All(finds, find => Assert.Equal(JsonValueKind.Null, Data(find).GetProperty("timeSinceHint").ValueKind));
    }

    /// <summary>
    /// Puts a file where the batch folder was, so that events of the purchase cannot be stored,
    /// then checks after a restart that the player has the coins.
    /// </summary>
    [Fact]
    public void AnUnwritableBatchFolderCostsNoPurchase()
    {
        install.Launch(game =>
        {
            game.WaitFor<MainScreen>();
            game.Wait(5);
            // The folder is replaced after the pack is chosen and before payment is confirmed, so
            // the failure falls on the purchase and not on the steps that lead to it.
            BuyCoins(game, beforePaying: () =>
            {
                Directory.Delete(DataFolder.PathOf("stat2"), recursive: true);
                File.WriteAllText(DataFolder.PathOf("stat2"), "a file where the folder should be");
            });
            game.WaitFor<DiskIsFullPopup>();
            game.Wait(2);
        });
        // Clears the way for the next launch to have a proper folder again.
        File.Delete(install.PathOf("stat2"));

        // The 30 coins held before and the 240 of the pack make 270. The line below checks that
        // the store recorded one purchase, not two.
        install.Launch(game => Assert.Equal(30 + 240, game.Player.items.GetCoins()));
        Assert.Single(install.Backend.Services.Purchases.BoughtBy("tester"));
    }

    /// <summary>
    /// Spends coins while the SDK is still starting. If it starts, the held call must come through;
    /// if it refuses, neither that call nor the user id may appear in the log.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CoinsSpentBeforeTheSdkIsReadyReachItUnlessItFails(bool refuse)
    {
        // The exact line expected in the log. A reward of -7 coins is reported as 7 spent.
        const string spent = """analytics.LogEvent ["spendVirtualCurrency","virtualCurrencyName",7]""";
        var calls = install.PathOf(SdkCallLog.FileName);
        install.Launch(
            game =>
            {
                game.WaitFor<MainScreen>();
                ItemReward.Coins(-7).Apply(game.Player);
                Assert.DoesNotContain(spent, File.ReadAllLines(calls));
                // Matches the delay of 20 seconds set in the launch arguments, so the SDK's start
                // falls within this wait.
                game.Wait(20);
                if (refuse)
                {
                    game.ExpectError("Could not resolve all Firebase dependencies");
                    game.ExpectError("set to refuse");
                }
            },
            "--Sdk:AnalyticsDelaySeconds=20",
            $"--Sdk:Refuse={refuse}");

        Assert.Equal(!refuse, File.ReadAllLines(calls).Contains(spent));
        Assert.Equal(!refuse, File.ReadAllLines(calls).Contains("""analytics.SetCrashUserId ["tester"]"""));
    }

    [Fact]
    public void TestersCanSendToTheStagingCollector()
    {
        install.Launch(game =>
        {
            // The address has to be changed before the event is raised, so that it goes to the
            // staging collector.
            game.App.stats.module.SetUrl(StatsModule.analyticsUrlDev);
            game.App.stats.OnTestEvent();
            game.Wait(3);
        });

        Assert.Contains(Received(EventSource.StagingStatistics), evt => Type(evt) == "testEventSysInfo");
    }

    /// <summary>
    /// Buys the first coin pack. The payment service must be ready before the shop is opened, and
    /// beforePaying runs at the last moment before the purchase is confirmed.
    /// </summary>
    private static void BuyCoins(GameRun game, Action? beforePaying = null)
    {
        game.WaitUntil(game.App.payController.IsInitialized);
        game.Tap("addCoinsBtn");
        game.ChooseFirstPack();
        beforePaying?.Invoke();
        game.Tap("confirmBtn");
    }

    private static string? Type(JsonElement evt) => evt.GetProperty("eventType").GetString();

    private static JsonElement Data(JsonElement evt) => evt.GetProperty("eventData");

    /// <summary>
    /// Only files named entirely in digits count as batches, so 17 would be included and 17.tmp
    /// would not. The folders are read anew each time the result is enumerated.
    /// </summary>
    private IEnumerable<string> WaitingFiles() => BatchFolders
        .SelectMany(folder => Directory.GetFiles(install.PathOf(folder)))
        .Where(path => Path.GetFileName(path).All(char.IsDigit));

    /// <summary>What a collector holds, after checking that no number is missing or repeated.</summary>
    private List<JsonElement> Received(EventSource source)
    {
        var events = install.Backend.Services.Analytics.From(source);
        // Three events must be numbered 1, 2, 3 in that order. With none received the range is
        // empty too, so the check passes and the caller can assert that nothing arrived.
        Assert.Equal(Enumerable.Range(1, events.Count), events.Select(evt => evt.GetProperty("eventId").GetInt32()));
        return events;
    }
}
