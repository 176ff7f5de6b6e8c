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
        var published = Directory.CreateTempSubdirectory("vesperine-published-");
        try
        {
            Print(Publish(published.FullName));
        }
        finally
        {
            published.Delete(recursive: true);
        }
    }

    /// <summary>How a probe reports a figure. Without a value, it is the time since the process was started.</summary>
    public static void Report(string name, double? value = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.00}"));

    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(fraction * (sorted.Length - 1))];
    }

    private static void Print(string publishedProgram)
    {
        var bare = Measure(nameof(Probes.Bare), Launches);
        Console.WriteLine(
            $"Bare window: first frame after {bare["first frame"]:0} ms, {bare["frame"]:0.0} ms a frame, {bare["memory"]:0} MB\n");

        var launch = Measure(nameof(Probes.Launch), Launches);
        Ratio("launch to first frame", launch["first frame"], "ms", bare["first frame"], 1.5);
        Ratio("launch to a playable tutorial", launch["playable"], "ms", bare["first frame"], 5);
        var handedOver = Median(Enumerable.Range(0, Launches).SelectMany(_ => LaunchPublished(publishedProgram)));
        Ratio("published: launch to first frame", handedOver["first frame"], "ms", bare["first frame"], 1.2);
        Ratio("published: launch to a playable tutorial", handedOver["playable"], "ms", bare["first frame"], 3);
        Console.WriteLine(
            $"{"methods compiled on the way, published",-44}{handedOver["compiled"],8:0}, built {launch["compiled"]:0}");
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

    private static void Ratio(string what, double value, string unit, double baseline, double target) => Console.WriteLine(
        $"{what,-44}{value,8:0.0} {unit}{value / baseline,7:0.00}x   target {target}x"
        + (value > baseline * target ? "   MISSED" : ""));

    private static Dictionary<string, double> Measure(string probe, int runs = 1) => Median(Enumerable.Range(0, runs)
        .SelectMany(_ => Run(new ProcessStartInfo(Environment.ProcessPath!, [ProbeArgument, probe]), $"The probe {probe}")));

    private static Dictionary<string, double> Median(IEnumerable<(string Name, double Value)> figures) => figures
        .GroupBy(figure => figure.Name, figure => figure.Value)
        .ToDictionary(values => values.Key, values => Percentile(values, 0.5));

    private static List<(string Name, double Value)> Run(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = true;
        var (figures, sinceStart) = (new List<(string, double)>(), Stopwatch.StartNew());
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine()?.Split('=') is [var name, var value])
        {
            figures.Add((
                name, value == "" ? sinceStart.Elapsed.TotalMilliseconds : double.Parse(value, CultureInfo.InvariantCulture)));
        }

        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"{what} failed.");
    }

    /// <summary>
    /// Publishes the program as it is handed to players, and returns its path. The publish comes before any measurement, so
    /// that its work slows none of them.
    /// </summary>
    private static string Publish(string folder)
    {
        var solution = new DirectoryInfo(AppContext.BaseDirectory);
        while (solution.Parent is not null && solution.GetFiles("*.slnx").Length == 0)
        {
            solution = solution.Parent;
        }

        var project = Path.Combine(solution.FullName, "src", "Vesperine.Desktop");
        using var publish = Process.Start(
            new ProcessStartInfo("dotnet", ["publish", project, "-o", folder]) { RedirectStandardOutput = true })!;
        var output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        return publish.ExitCode == 0
            ? Path.Combine(folder, OperatingSystem.IsWindows() ? "Vesperine.Desktop.exe" : "Vesperine.Desktop")
            : throw new InvalidOperationException($"The publish failed:\n{output}");
    }

    /// <summary>
    /// The published program, started as a player starts it, from elsewhere and on an empty data folder, with the launch
    /// probe as its startup hook.
    /// </summary>
    private static List<(string Name, double Value)> LaunchPublished(string program)
    {
        var data = Directory.CreateTempSubdirectory("vesperine-");
        try
        {
            var start = new ProcessStartInfo(program, [$"--DataDir={data.FullName}"]) { WorkingDirectory = data.FullName };
            start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
            return Run(start, "The published program");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
