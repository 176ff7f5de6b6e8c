using System.Diagnostics;
using Vesperine.Desktop;

namespace Vesperine.Benchmarks;

/// <summary>A game on the virtual clock whose frames are drawn in a real window, and timed.</summary>
public sealed class ShownHost(StageOptions? options = null) : HeadlessHost(options)
{
    private readonly SdlWindow window = new("Vesperine benchmark", 1280, 720);
    private List<double>? frameTimes;

    /// <summary>Outside a measurement only every so many frames are drawn, so that long waits pass quickly.</summary>
    public int DrawEvery { get; set; } = 10;

    /// <summary>Told the time of each frame that is drawn, in milliseconds.</summary>
    public event Action<double>? FrameShown;

    // A measurement that needs the log listens to it; kept whole, the lines and sounds of a long run would count as the
    // game's memory.
    protected override bool KeepsRecords => false;

    /// <summary>The time of each frame of these steps, in milliseconds.</summary>
    public List<double> TimeFrames(Action steps)
    {
        var times = frameTimes = [];
        steps();
        frameTimes = null;
        return times;
    }

    /// <summary>Like the game's window, this host has its process to itself.</summary>
    public override void ReclaimMemory()
    {
        window.ReleaseCaches();
        ProcessMemory.Reclaim();
    }

    public override void Dispose()
    {
        base.Dispose();
        window.Dispose();
    }

    protected override void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        base.RunFrame();
        if (frameTimes is null && Time.FrameCount % DrawEvery != 0)
        {
            return;
        }

        window.Present(Stage.Draw);
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        frameTimes?.Add(time);
        FrameShown?.Invoke(time);
    }
}
