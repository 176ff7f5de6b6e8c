using System.Globalization;
using Newtonsoft.Json.Linq;
using Vesperine.AppCore;
using Vesperine.Backend;
using Vesperine.Backend.Settings;
using Vesperine.Desktop;
using Vesperine.Engine;
using Vesperine.Framework;
using Vesperine.Play;
using Vesperine.Scenarios;
using Vesperine.Screens;

namespace Vesperine.Stress;

/// <summary>
/// The game as the player runs it, with its own backend, but headless and on a virtual clock: it plays and buys until it
/// is killed. Each line that it prints states what the save holds at that moment.
/// </summary>
internal static class PlayingChild
{
    public const int PackCoins = 240;
    private const double LossChance = 0.15, PurchaseChance = 0.45;

    private static readonly HashSet<string> WaysOut =
        ["closeBtn", "claimBtn", "claimRewardBtn", "continueBtn", "okBtn", "spinBtn", "mainBtn", "blackVeil"];

    public static int Run(string dataDir, int seed, long startMs)
    {
        // A run whose parent has gone has no one to kill it.
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(2);
        })
        { IsBackground = true }.Start();

        // One game in a process, as the player's.
        ProcessMemory.KeepLean();
        var clock = new VirtualClock(DateTimeOffset.FromUnixTimeMilliseconds(startMs));
        var backend = new BackendHost(new BackendSettings { DataDir = dataDir }, clock);
        backend.StartAsync().GetAwaiter().GetResult();
        var options = new StageOptions(dataDir) { Clock = clock, Random = new Random(seed), SystemLanguage = "en" };
        using var game = new HeadlessHost(options);
        EngineLog.Written += (severity, message) =>
        {
            if (severity >= Severity.Error)
            {
                Console.WriteLine($"error {message.ReplaceLineEndings(" ")}");
            }
        };

        GameLauncher.Start(new DesktopSettings { DataDir = dataDir }, backend.BaseUrl);
        game.WaitUntil(() => AppOf() is { isPlayerLoaded: true }, 60);
        var app = AppOf()!;
        Report(app, "loaded");

        // A payment that the store holds is granted, or found granted, soon after the start.
        game.WaitUntil(() => PendingPayments(dataDir) == 0, 30);
        Report(app, "restored");

        var choices = new Random(seed);
        while (true)
        {
            game.WaitUntil(() => Scene.Find<GameplayScreen>() is not null || app.fsm.IsCurrentState<MainScreenState>(), 60);
            if (ReachQuietMainScreen(game))
            {
                if (choices.NextDouble() < PurchaseChance)
                {
                    Buy(game, app);
                    continue;
                }

                // From here on, coins may go on a life.
                Report(app, "playing");
                game.Tap("mainTab/playBtn");
                game.WaitUntil(() => Scene.Find<GameplayScreen>() is not null || Scene.Find<NoLivesPopup>() is not null);
                if (Scene.Find<NoLivesPopup>() is not null)
                {
                    game.Tap("NoLivesPopup/playNowBtn");
                    game.WaitFor<GameplayScreen>();
                }
            }

            var level = app.player.progress.level;
            Report(app, "playing");
            game.WaitForPicture();
            if (level > 2 && choices.NextDouble() < LossChance)
            {
                game.LoseLevel();
            }
            else
            {
                game.WinLevel();
                Report(app, "won");
            }

            game.LeaveResults(playOn: level < 3);
            game.WaitUntil(() => Scene.Find<SessionResultsView>() is null);
        }
    }

    private static void Buy(HeadlessHost game, App app)
    {
        var coins = app.player.items.GetCoins();
        Report(app, "buying");
        game.Tap("addCoinsBtn");
        game.Tap(game.WaitFor<ShopPopup>().Node.Find("buyBtn")!);
        var dialog = game.WaitFor<SimulationDialog>();
        game.Tap(dialog.Node.Find("confirmBtn")!);
        game.WaitUntil(() => app.player.items.GetCoins() == coins + PackCoins);
        Report(app, "bought");
        game.WaitUntilGone<ShopPopup>();
    }

    /// <summary>
    /// Taps through whatever the main screen shows until its play button has been free for a moment; false if one of those
    /// taps led into a level.
    /// </summary>
    private static bool ReachQuietMainScreen(HeadlessHost game)
    {
        for (int tries = 0, calm = 0; calm < 8; tries++)
        {
            if (Scene.Find<GameplayScreen>() is not null)
            {
                return false;
            }

            if (tries > 400)
            {
                throw new TimeoutException("The main screen never became free");
            }

            game.Wait(0.5);
            calm = game.FindAll("mainTab/playBtn").Any(HeadlessHost.CanTap) ? calm + 1 : 0;
            var wayOut = Scene.FindAll<BasePopup>().Reverse()
                .SelectMany(popup => popup.Node.FindAll<Btn>())
                .Select(button => button.Node)
                .FirstOrDefault(button => WaysOut.Contains(button.Name) && HeadlessHost.CanTap(button));
            if (wayOut is not null)
            {
                game.Tap(wayOut);
            }
        }

        return true;
    }

    private static App? AppOf() => Scene.Find<AppHolder>()?.app;

    private static int PendingPayments(string dataDir)
    {
        var ledger = Path.Combine(dataDir, "simulated-store.json");
        return File.Exists(ledger) ? JArray.Parse(File.ReadAllText(ledger)).Count : 0;
    }

    private static void Report(App app, string what)
    {
        var player = app.player;
        var time = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        var transactions = string.Join(',', player.inAppProducts.latestTransactions);
        Console.WriteLine(
            $"{what} t={time} level={player.progress.level} coins={player.items.GetCoins()} txs={transactions}");
    }
}
