using BenchmarkDotNet.Attributes;
using Vesperine.AppCore;
using Vesperine.Desktop;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Benchmarks;

/// <summary>
/// An ordinary command on a level-1000 player, with its diff, its queued upload and its save. Less the flush, which
/// <see cref="FlushAlone"/> measures, it must stay under 4 ms.
/// </summary>
[MemoryDiagnoser]
public class CommandBenchmarks
{
    private HeadlessHost host = null!;
    private App app = null!;
    private byte[] save = [];

    /// <summary>The entries that the server has not accepted: none as a rule, 100 after a long time offline.</summary>
    [Params(0, 100)]
    public int Backlog { get; set; }

    [GlobalSetup]
    public void StartAVeteran()
    {
        host = new HeadlessHost();
        GameLauncher.Start(new DesktopSettings(), new Hosts().gameServer);
        host.WaitUntil(() => Scene.Find<AppHolder>()?.app?.isPlayerLoaded == true);
        app = Scene.Find<AppHolder>()!.app!;
        app.player.progress.level = 1000;
        app.player.progress.levels.AdmSetMaxLevel(999);
        app.player.items.SetAmount(ItemId.coin, int.MaxValue);
        for (var i = 0; i < Backlog; i++)
        {
            app.commands.ExecuteOrFail(new SpendItemCommand(ItemId.coin, 1));
        }

        SpendACoin();
        save = File.ReadAllBytes(Constants.playerProgressPath);
    }

    [GlobalCleanup]
    public void Stop() => host.Dispose();

    [Benchmark]
    public void SpendACoin()
    {
        app.commands.ExecuteOrFail(new SpendItemCommand(ItemId.coin, 1));
        var journal = app.player.patchInfo.patches;
        journal.RemoveRange(0, journal.Count - Backlog);
    }

    [Benchmark]
    public void FlushAlone() => FileUtils.WriteAllBytes(Constants.playerProgressPath, save);
}
