/*
 * Times the play view on a running game, with its own backend on a temporary folder. The backend
 * starts before the game, which needs its address, and the folder is deleted last, once the host
 * and backend that use it have stopped. StartFreshPicture sets the view that the benchmarks work
 * on.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vesperine.AppCore;
using Vesperine.Backend;
using Vesperine.Desktop;
using Vesperine.Engine;
using Vesperine.Play;

namespace Vesperine.Benchmarks;

/// <summary>
/// The play view at 1280x720, drawn without a graphics card. The frame of a find must stay under 16.7 ms and a change of
/// picture under 50 ms.
/// </summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    private DirectoryInfo folder = null!;
    private BackendHost backend = null!;
    private HeadlessHost host = null!;
    private SKSurface surface = null!;
    private App app = null!;
    private PictureView view = null!;
    private Vector2 nextDifference;

    private PicturesArea Board => view.Node.Find<PicturesArea>()!;

    [GlobalSetup]
    public void StartALevel()
    {
        folder = Directory.CreateTempSubdirectory("vesperine-");
        backend = new BackendHost(new BackendSettings { DataDir = folder.FullName });
        backend.StartAsync().Wait();
        host = new HeadlessHost(new StageOptions(folder.FullName));
        surface = SKSurface.Create(new SKImageInfo(1280, 720));
        GameLauncher.Start(new DesktopSettings { DataDir = folder.FullName }, backend.BaseUrl);
        host.WaitFor<PictureView>();
        app = Scene.Find<AppHolder>()!.app!;
        app.player.stories.picHintTutor = true;
        StartFreshPicture();
    }

    [GlobalCleanup]
    public void Stop()
    {
        surface.Dispose();
        host.Dispose();
        backend.StopAsync().Wait();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A find uses up a difference, so each iteration picks a new target. With an iteration setup,
    /// BenchmarkDotNet by default invokes the benchmark once per iteration, so one point is enough.
    /// </summary>
    [IterationSetup(Target = nameof(FrameOfAFind))]
    public void AimAtADifference()
    {
        if (view.localPlaySession.IsLastDiff)
        {
            StartFreshPicture();
        }

        // The position is read after this wait, so that it is where the region stands when the tap
        // comes.
        host.Wait(2);
        nextDifference = view.Node.FindAll<DPictureRegion>().First(region => !region.isFound).Node.ScreenPosition;
    }

    [Benchmark]
    public void Frame()
    {
        host.Step();
        host.Stage.Draw(surface.Canvas);
    }

    [Benchmark]
    public void FrameOfAFind()
    {
        host.TapAt(nextDifference);
        host.Stage.Draw(surface.Canvas);
    }

    [Benchmark]
    public void PictureChange()
    {
        // The same picture is loaded each time, so its thumbnail is dropped first to keep the load
        // from reusing it.
        view.currentPicture.pictureData.DestroyThumbnail();
        Board.LoadPictures(view.currentPicture.pictureData);
        Frame();
    }

    private void StartFreshPicture()
    {
        app.gameApi.StartAdmLevels(loop: 0, pic: 1, picCount: 2, diffCount: 10);
        host.Wait(2);
        view = host.WaitFor<PictureView>();
        // Only the setups call this method, so the first draw of a new picture stays out of the
        // timings.
        Frame();
    }
}
