using BenchmarkDotNet.Attributes;
using Vesperine.AppCore;
using Vesperine.Desktop;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Benchmarks;

/// <summary>
/// What one event costs the main thread, through both uploaders. It must stay under 1 ms, whatever waits on disk.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(5), IterationCount(15), InvocationCount(64)]
public class AnalyticsBenchmarks
{
    private HeadlessHost host = null!;
    private App app = null!;

    [Params(0, 5000)]
    public int WaitingFiles { get; set; }

    [GlobalSetup]
    public void StartOffline()
    {
        host = new HeadlessHost();
        GameLauncher.Start(new DesktopSettings(), new Hosts().gameServer);
        host.WaitUntil(() => Scene.Find<AppHolder>()?.app?.isPlayerLoaded == true);
        app = Scene.Find<AppHolder>()!.app!;
        for (var i = 0; i < WaitingFiles; i++)
        {
            TrackAReward();
        }
    }

    [GlobalCleanup]
    public void Stop() => host.Dispose();

    [Benchmark]
    public void TrackAReward() => app.stats.OnReward("daily gift", 3, [ItemReward.Coins(5)]);
}
