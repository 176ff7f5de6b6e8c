using System.Diagnostics;
using System.Runtime;
using SkiaSharp;
using Vesperine.AppCore;
using Vesperine.Backend;
using Vesperine.Desktop;
using Vesperine.Events;
using Vesperine.Play;
using Vesperine.Scenarios;
using Vesperine.Screens;
using Vesperine.World;

namespace Vesperine.Benchmarks;

/// <summary>The measurements behind the <see cref="WindowReport"/>.</summary>
public static class Probes
{
    private const int Frames = 300;

    // Longer than the engine keeps a raster that nothing draws.
    private const double RestSeconds = 12;

    private static double MemoryMb => Environment.WorkingSet / 1048576.0;

    public static void Run(string name)
    {
        var folder = Directory.CreateTempSubdirectory("vesperine-");
        try
        {
            Array.Find<Action<string>>(
                [Bare, Launch, Crowd, Screens, Soak], probe => probe.Method.Name == name)!(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The baseline: a backdrop, two pictures and 40 sprites, straight on the canvas.</summary>
    public static void Bare(string dataDir)
    {
        using var video = new SdlVideo();
        using var window = new SdlWindow("Vesperine baseline", 1280, 720);
        Resources.Mount(typeof(Game).Assembly);
        SKImage backdrop = Raster(Shapes.Backdrop, 1280, 720), coin = Raster(Art.Icons.coin.Load(), 64, 64);
        var picture = Raster(Shapes.Card, 480, 600);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        window.Present((canvas, _) => Draw(canvas));
        WindowReport.Report("first frame");
        ReportMedian("frame", Enumerable.Range(0, Frames).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            window.Present((canvas, _) => Draw(canvas));
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }));
        WindowReport.Report("memory", MemoryMb);

        void Draw(SKCanvas canvas)
        {
            canvas.DrawImage(backdrop, 0, 0, sampling);
            canvas.DrawImage(picture, 264, 96, sampling);
            canvas.DrawImage(picture, 772, 96, sampling);
            for (var i = 0; i < 40; i++)
            {
                canvas.DrawImage(coin, 20 + i % 10 * 124, 40 + i / 10 * 170, sampling);
            }
        }

        static SKImage Raster(Sprite sprite, int width, int height) =>
            Texture.Render(width, height, canvas => sprite.Draw(canvas, new Rect(0, 0, width, height))).Image;
    }

    /// <summary>The real program on an empty data folder, in real time.</summary>
    public static void Launch(string dataDir) =>
        DesktopApp.Run(new DesktopSettings { DataDir = dataDir }, new BackendSettings { DataDir = dataDir }, ReportLaunch);

    /// <summary>
    /// Told of each frame of a launch: reports the first, and the first in which the tutorial can be played with the number of
    /// methods compiled on the way, which code compiled ahead of time spares; and quits.
    /// </summary>
    public static void ReportLaunch()
    {
        if (Time.FrameCount == 1)
        {
            WindowReport.Report("first frame");
        }
        else if (Scene.Find<PictureView>() is { viewState: PictureView.State.Play })
        {
            WindowReport.Report("playable");
            WindowReport.Report("compiled", JitInfo.GetCompiledMethodCount());
            Device.Quit();
        }
    }

    public static void Crowd(string dataDir)
    {
        using var video = new SdlVideo();
        using var host = new ShownHost();
        Resources.Mount(typeof(Game).Assembly);
        Node[] cells = [.. Enumerable.Range(0, 300)
            .Select(i => i < 40 ? Ui.Outlined($"{i}").Node : Ui.Sprite(Art.Icons.coin, 40).Node)];
        Scene.Add(Ui.Screen(Ui.Sprite(Shapes.Backdrop).Fill(), Ui.Grid(25, 10, cells)));
        ReportMedian("frame", host.TimeFrames(() => host.Step(Frames)));
    }

    public static void Screens(string dataDir) => Play(dataDir, level: 14, (game, app) =>
    {
        game.SettleOnMainScreen();
        ReportMedian("map", game.TimeFrames(() =>
        {
            foreach (var way in (int[])[-1, -1, 1, 1, 1, -1])
            {
                game.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(400 * way, 0));
                game.Wait(1);
            }
        }));

        WindowReport.Report("region", new[] { OpenRegion(game, next: true), OpenRegion(game, next: false) }.Max());
        game.SettleOnMainScreen();

        for (var source = 0; source < 12; source++)
        {
            app.anim.coinsSourcesRects.Enqueue(SourceRectWithValueAnim.FromRandom(25));
        }

        app.player.items.AddAmount(ItemId.coin, 300);
        game.Wait(0.95);
        ReportMedian("coins", game.TimeFrames(() => game.Step(10)));

        // The board logs each pair of pictures that it loads; the frame that does it is the change of picture.
        var (changing, changes) = (false, new List<double>());
        void NoteChange(Severity _, string line) => changing |= line.Contains("Start loading pictures", StringComparison.Ordinal);
        void TimeChange(double time)
        {
            if (changing)
            {
                changes.Add(time);
                changing = false;
            }
        }

        EngineLog.Written += NoteChange;
        game.FrameShown += TimeChange;
        var level = game.TimeFrames(() =>
        {
            game.Tap("mainTab/playBtn");
            game.WaitForPicture();
        });
        var playing = game.TimeFrames(() =>
        {
            for (; Scene.Find<SessionResultsView>() is null; game.Wait(1))
            {
                if (Scene.Find<PictureView>() is { viewState: PictureView.State.Play, Node.Alpha: >= 1 })
                {
                    game.FindDifference();
                }
            }
        });
        WindowReport.Report("level", WindowReport.Percentile(level.Concat(playing), 0.99));
        EngineLog.Written -= NoteChange;
        game.FrameShown -= TimeChange;
        WindowReport.Report("picture change", changes.Max());
        game.LeaveResults(playOn: false);

        StartNextLevel(game);
        game.FindDifferences(2);
        ReportMedian("play", game.TimeFrames(() => game.Step(Frames)));
        game.WinLevel();
        game.LeaveResults(playOn: false);

        var wheel = app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.fortuneWheel, ServerTime.GetUtcNow())!;
        wheel.state.fortuneWheel.progress = wheel.meta.fortuneWheel!.goals[0];
        ReachTheWheel(game);
        game.Tap("spinBtn");
        ReportMedian("wheel", game.TimeFrames(() => game.Wait(3)));
    });

    public static void Soak(string dataDir) => Play(dataDir, level: 3, (game, _) =>
    {
        game.DrawEvery = 60;
        for (var won = 1; won <= 200; won++)
        {
            StartNextLevel(game);
            game.WinLevel();
            game.LeaveResults(playOn: false);
            if (won is 20 or 200)
            {
                WindowReport.Report($"{won}", MemoryMb);
                WindowReport.Report($"{won} kept", KeptMemoryMb(game));
            }
        }
    });

    /// <summary>
    /// What the game holds on to on the plain map of its region. The popups that the map shows on arrival are taken first:
    /// they come a few seconds in, so a sample taken on arrival counted them or not by a moment's difference. The player then
    /// rests there until the rasters of the level and of the popups have aged out, the graphics caches are emptied and the
    /// heaps collected and trimmed as at a change of screen, and the least of a few readings, a second apart, leaves out what
    /// the backend's and the drawing threads have in flight.
    /// </summary>
    private static double KeptMemoryMb(ShownHost game)
    {
        SettleOnTheMap(game);
        game.Wait(RestSeconds);
        game.ReclaimMemory();
        var least = double.MaxValue;
        for (var reading = 0; reading < 5; reading++)
        {
            game.Wait(1);
            ProcessMemory.Reclaim();
            GC.WaitForPendingFinalizers();
            ProcessMemory.Reclaim();
            least = Math.Min(least, MemoryMb);
        }

        return least;
    }

    /// <summary>
    /// Goes to the neighbouring region by its signpost, and times the way from the tap to the main screen over the new
    /// region. The game's clock moves a frame at a time, so a frame quicker than the screen's refresh counts as a whole one.
    /// </summary>
    private static double OpenRegion(ShownHost game, bool next)
    {
        game.SettleOnMainScreen();
        var region = Scene.Find<WorldRegion>()!;
        var sign = (next ? region.nextArrow : region.prevArrow)!.btn.Node;
        for (var fling = 0; fling < 30 && !HeadlessHost.CanTap(sign); fling++)
        {
            var way = sign.ScreenRect.Center.X > Display.Size.X / 2 ? -1 : 1;
            game.Drag(Display.Size / 2 - new Vector2(350 * way, 0), Display.Size / 2 + new Vector2(350 * way, 0), frames: 8);
            game.Wait(1.5);
        }

        var target = region.regionId + (next ? 1 : -1);
        return game.TimeFrames(() =>
            {
                game.Tap(sign);
                game.WaitUntil(() => Scene.Find<LoadingScreen>() is null && Scene.Find<MainScreen>() is not null
                    && Scene.Find<WorldRegion>() is { IsActiveAndEnabled: true } shown && shown.regionId == target);
            })
            .Sum(time => Math.Max(time, WindowReport.FrameBudgetMs));
    }

    /// <summary>
    /// Gets past the main screen's other popups to the wheel. With a spin waiting, the main screen opens it by itself, and it
    /// offers no way out but the spin.
    /// </summary>
    private static void ReachTheWheel(ShownHost game)
    {
        for (var tries = 0; Scene.Find<WheelOfFortunePopup>() is not { state: UITaskState.running }; tries++)
        {
            if (tries == 200)
            {
                throw new InvalidOperationException("The wheel never came up.");
            }

            game.Wait(0.5);
            if (Scene.Find<WheelOfFortunePopup>() is not null)
            {
                continue;
            }

            if (WayOn() is { } button)
            {
                game.Tap(button);
            }
            else if (game.FindAll(nameof(WheelOfFortuneIconBtn)).Any(HeadlessHost.CanTap))
            {
                game.Tap(nameof(WheelOfFortuneIconBtn));
            }
        }
    }

    /// <summary>Gets past the main screen's popups, spinning any wheel on the way, and presses play.</summary>
    private static void StartNextLevel(ShownHost game)
    {
        SettleOnTheMap(game);
        game.Tap("mainTab/playBtn");
        game.WaitFor<GameplayScreen>();
    }

    /// <summary>Takes the popups that the main screen shows on arrival, until its Play button has stayed within reach a while.</summary>
    private static void SettleOnTheMap(ShownHost game)
    {
        game.WaitFor<MainScreen>();
        for (int tries = 0, calm = 0; calm < 8; tries++)
        {
            if (tries == 200)
            {
                throw new InvalidOperationException("The main screen never let the player go on.");
            }

            game.Wait(0.5);
            calm = game.FindAll("mainTab/playBtn").Any(HeadlessHost.CanTap) ? calm + 1 : 0;
            if (WayOn() is { } button)
            {
                game.Tap(button);
            }
        }
    }

    /// <summary>What takes a player on from the popup on top: a spin of the wheel, a claim or a close.</summary>
    private static Node? WayOn() => Scene.FindAll<WrappedPopup>()
        .SelectMany(popup => popup.Node.FindAll<Btn>())
        .Select(button => button.Node)
        .Where(HeadlessHost.CanTap)
        .FirstOrDefault(button => button.Name is "closeBtn" or "spinBtn" || button.Name.StartsWith("claim", StringComparison.Ordinal));

    private static void ReportMedian(string name, IEnumerable<double> times) =>
        WindowReport.Report(name, WindowReport.Percentile(times, 0.5));

    /// <summary>Runs the game with its backend, for a player on that level, while a fortune wheel is on.</summary>
    private static void Play(string dataDir, int level, Action<ShownHost, App> steps)
    {
        ProcessMemory.KeepLean();
        File.WriteAllText(
            Path.Combine(dataDir, "PlayerProgress.json"),
            $$$"""{"userId":"benchmark","progress":{"level":{{{level}}},"rank2":2}}""");
        using var video = new SdlVideo();
        using var game = new ShownHost(new StageOptions(dataDir) { Random = new Random(1), SystemLanguage = "en" });
        var backend = new BackendHost(new BackendSettings { DataDir = dataDir }, game.Clock);
        backend.StartAsync().Wait();
        var now = game.Clock.GetUtcNow();
        backend.Clock.Set(backend.Services.Schedule.Between(now, now.AddDays(30))
            .First(occurrence => occurrence.Series.Type == nameof(HappeningType.fortuneWheel) && occurrence.Start > now).Start);

        GameLauncher.Start(new DesktopSettings { DataDir = dataDir }, backend.BaseUrl);
        game.WaitFor<MainScreen>();
        steps(game, Scene.Find<AppHolder>()!.app!);
        backend.StopAsync().Wait();
    }
}
