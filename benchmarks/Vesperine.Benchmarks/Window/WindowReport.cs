using System.Diagnostics;
using System.Globalization;

namespace Vesperine.Benchmarks;

/// <summary>
/// Measures the game in a real window and prints each figure beside its target. Most are ratios to a bare window of the same
/// run, so they say something on any machine. Each probe is a process of its own, with its own start and memory.
/// </summary>
public static class WindowReport
{
    public const string ProbeArgument = "--probe";
    public const double FrameBudgetMs = 1000.0 / 60;

    private const int Launches = 5;

    // Like the bare window's, the screens' figures are medians of runs of their own, so that one slow spell of the machine
    // doesn't decide a ratio.
    private const int ScreenRuns = 3;

    public static void Print()
    {
        var bare = Measure(nameof(Probes.Bare), Launches);
        Console.WriteLine(
            $"Bare window: first frame after {bare["first frame"]:0} ms, {bare["frame"]:0.0} ms a frame, {bare["memory"]:0} MB\n");

        var launch = Measure(nameof(Probes.Launch), Launches);
        Ratio("launch to first frame", launch["first frame"], "ms", bare["first frame"], 1.5);
        Ratio("launch to a playable tutorial", launch["playable"], "ms", bare["first frame"], 5);
        Ratio("frame of 300 nodes with 40 labels", Measure(nameof(Probes.Crowd))["frame"], "ms", bare["frame"], 2);

        var game = Measure(nameof(Probes.Screens), ScreenRuns);
        Ratio("median frame, play view", game["play"], "ms", bare["frame"], 2);
        Ratio("median frame, flung map", game["map"], "ms", bare["frame"], 2);
        Ratio("median frame, spinning wheel", game["wheel"], "ms", bare["frame"], 2);
        Ratio("99th percentile of a level, to 16.7 ms", game["level"], "ms", FrameBudgetMs, 1);
        Ratio("300 coins in the air, to 16.7 ms", game["coins"], "ms", FrameBudgetMs, 1);
        Ratio("a change of picture, to 50 ms", game["picture change"], "ms", 50, 1);
        Ratio("a region opens, to 300 ms", game["region"], "ms", 300, 1);

        var soak = Measure(nameof(Probes.Soak));
        Ratio("memory after 20 levels", soak["20"], "MB", bare["memory"], 2.5);
        Ratio("memory kept after 200 levels, to after 20", soak["200 kept"], "MB", soak["20 kept"], 1);
    }

    /// <summary>How a probe reports a figure. Without a value, it is the time since the process was started.</summary>
    public static void Report(string name, double? value = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.00}"));

    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(fraction * (sorted.Length - 1))];
    }

    private static void Ratio(string what, double value, string unit, double baseline, double target) => Console.WriteLine(
        $"{what,-44}{value,8:0.0} {unit}{value / baseline,7:0.00}x   target {target}x"
        + (value > baseline * target ? "   MISSED" : ""));

    private static Dictionary<string, double> Measure(string probe, int runs = 1) => Enumerable.Range(0, runs)
        .SelectMany(_ => RunProbe(probe))
        .GroupBy(figure => figure.Name, figure => figure.Value)
        .ToDictionary(figures => figures.Key, figures => Percentile(figures, 0.5));

    private static IEnumerable<(string Name, double Value)> RunProbe(string probe)
    {
        var sinceStart = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, [ProbeArgument, probe]) { RedirectStandardOutput = true })!;
        while (process.StandardOutput.ReadLine()?.Split('=') is [var name, var value])
        {
            yield return (
                name, value == "" ? sinceStart.Elapsed.TotalMilliseconds : double.Parse(value, CultureInfo.InvariantCulture));
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The probe {probe} failed.");
        }
    }
}
