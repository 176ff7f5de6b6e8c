/*
 * Times ten frames of coins in flight, stepped on a headless host and drawn to an in-memory
 * surface. The setup starts the game, switches off the scene's populated roots and adds one coins
 * pane, so that other screens weigh little on the figure. Before each iteration a new flight is
 * launched and run on for a while, and Frame measures from there.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vesperine.AppCore;
using Vesperine.Desktop;
using Vesperine.Engine;
using Vesperine.Framework;
using Vesperine.Screens;

namespace Vesperine.Benchmarks;

/// <summary>A frame of a flight of 300 coins, updated and drawn in software. It must stay under 16.7 ms.</summary>
[MemoryDiagnoser]
public class CoinFlightBenchmarks
{
    /// <summary>
    /// BenchmarkDotNet divides the time of an invocation by this, so the result is for one frame.
    /// </summary>
    private const int Frames = 10;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1280, 720));
    private HeadlessHost host = null!;
    private App app = null!;

    /// <summary>One source releases its 300 coins over 3.5 s. Twelve small ones have all of them out at once.</summary>
    [Params(1, 12)]
    public int Sources { get; set; }

    [GlobalSetup]
    public void ShowTheCounter()
    {
        host = new HeadlessHost();
        GameLauncher.Start(new DesktopSettings(), new Hosts().gameServer);
        host.WaitUntil(() => Scene.Find<AppHolder>()?.app?.isPlayerLoaded == true);
        app = Scene.Find<AppHolder>()!.app!;
        host.Wait(2);
        // The pane is added after this loop, so it stays active.
        foreach (var root in Scene.Roots.Where(root => root.Children.Count > 0).ToList())
        {
            root.Active = false;
        }

        Scene.Add(Component.Make<CoinsPane>().At(Anchor.TopRight)).Init(app);
    }

    [IterationSetup]
    public void LaunchTheCoins()
    {
        host.Wait(5);
        for (var i = 0; i < Sources; i++)
        {
            // Either way 300 coins fly: one source of 300, or 12 of 25.
            app.anim.coinsSourcesRects.Enqueue(SourceRectWithValueAnim.FromRandom(300 / Sources));
        }

        app.player.items.AddAmount(ItemId.coin, 300);
        host.Wait(Sources == 1 ? 2 : 0.97);
    }

    [GlobalCleanup]
    public void Stop()
    {
        host.Dispose();
        surface.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (var i = 0; i < Frames; i++)
        {
            host.Step();
            host.Stage.Draw(surface.Canvas);
        }
    }
}
