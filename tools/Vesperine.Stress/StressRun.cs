/*
 * Stress-tests that saved progress survives sudden kills by running this same program as a child
 * process over and over on one temporary folder. Each launch reads the child's printed lines from
 * a queue, waits for its "loaded" and "restored" reports, compares them with what earlier runs
 * claimed, then lets it play and kills it. The fields carry those claims from one launch to the
 * next, so the lines left after a kill must be read before the following start is checked. Output
 * handlers only fill the queue; the counters change on the launching thread alone.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Vesperine.Stress;

/// <summary>
/// Starts the playing game in a child process on one data folder, kills it at a random moment, and starts it again. Each
/// start must load the save, keep every win that a killed run had saved, and deliver each paid pack exactly once.
/// </summary>
internal sealed class StressRun
{
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(90);

    private readonly string dataDir = Directory.CreateTempSubdirectory("vesperine-stress-").FullName;
    /// <summary>
    /// The seed repeats the same choices of delay and kill type, but how far the child gets in that
    /// time still depends on the machine.
    /// </summary>
    private readonly Random choices;
    private readonly List<string> faults = [];
    /// <summary>
    /// Game time in Unix milliseconds, handed to the next child as its start time and moved forward
    /// by Note.
    /// </summary>
    private long clockMs = new DateTimeOffset(2026, 5, 4, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
    private int savedLevel = 1, wins, purchases, killsInPurchase, runWithStackTrace;

    /// <summary>What the killed run last said about a purchase, if that was the last thing it did.</summary>
    private Line? purchaseUnderWay;

    private StressRun(int seed) => choices = new Random(seed);

    public static int Run(int kills, int seed)
    {
        var run = new StressRun(seed);
        try
        {
            return run.Kill(kills);
        }
        finally
        {
            Directory.Delete(run.dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Makes kills + 1 starts: the extra one only has to reach "restored" after the last kill. The
    /// result serves as an exit code, 0 without faults and 1 otherwise.
    /// </summary>
    private int Kill(int kills)
    {
        var watch = Stopwatch.StartNew();
        for (var kill = 1; kill <= kills; kill++)
        {
            Launch(kill, lastOne: false);
            Console.WriteLine(
                $"kill {kill}/{kills}: level {savedLevel}, {wins} wins, {purchases} packs, {faults.Count} faults");
        }

        Launch(kills + 1, lastOne: true);
        Console.WriteLine(
            $"stress: {kills} kills ({killsInPurchase} during a purchase) in {watch.Elapsed:mm\\:ss}, reached level "
            + $"{savedLevel}, {wins} wins and {purchases} packs paid; {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts the game, checks what it finds, lets it play for a while or into a purchase, and kills it.</summary>
    private void Launch(int number, bool lastOne)
    {
        var lines = new BlockingCollection<Line>();
        using var child = StartChild(number, lines);
        try
        {
            var loaded = Expect(lines, "loaded", number);
            var restored = loaded is null ? null : Expect(lines, "restored", number);
            if (loaded is null || restored is null || lastOne)
            {
                return;
            }

            Check(number, loaded, restored);
            // Cleared only after Check has used it; from here on it describes the current run.
            purchaseUnderWay = null;
            PlayUntilKill(number, lines);
            child.Kill(entireProcessTree: true);

            // What was printed before the kill is known to be saved; the output is only complete once the child is gone.
            child.WaitForExit();
            foreach (var late in lines.GetConsumingEnumerable())
            {
                Note(late, number);
            }
        }
        finally
        {
            // Early returns and exceptions leave the child running. It must be gone before the
            // next start uses the folder or Run deletes it.
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
            }

            child.WaitForExit();
        }
    }

    private Process StartChild(int number, BlockingCollection<Line> lines)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // first, before the child's own arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(StressRun).Assembly.Location);
        }

        foreach (var argument in new[] { $"--child={dataDir}", $"--seed={number}", $"--start={clockMs}" })
        {
            start.ArgumentList.Add(argument);
        }

        var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, output) =>
        {
            // Null data marks the end of the output. Completing the queue is what ends the reading
            // loops in Expect and Launch and lets PlayUntilKill notice a child that has exited.
            if (output.Data is null)
            {
                lines.CompleteAdding();
            }
            else if (Line.Parse(output.Data) is { } line)
            {
                lines.Add(line);
            }
        };
        child.ErrorDataReceived += (_, output) =>
        {
            if (!string.IsNullOrWhiteSpace(output.Data))
            {
                lines.TryAdd(new Line("stderr", output.Data, []));
            }
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>Reads lines until one of the kind; reports the run's end or its errors on the way.</summary>
    private Line? Expect(BlockingCollection<Line> lines, string kind, int number)
    {
        // One time limit covers the whole wait for this kind, however many other lines arrive; the
        // next call gets a fresh one. Both a timeout and an early end record a fault and return
        // null.
        using var timeout = new CancellationTokenSource(LongestStart);
        try
        {
            foreach (var line in lines.GetConsumingEnumerable(timeout.Token))
            {
                Note(line, number);
                if (line.Kind == kind)
                {
                    return line;
                }
            }

            Fault($"start {number} ended before it was {kind}");
        }
        catch (OperationCanceledException)
        {
            Fault($"start {number} was not {kind} within {LongestStart.TotalSeconds} s");
        }

        return null;
    }

    private void PlayUntilKill(int number, BlockingCollection<Line> lines)
    {
        // Half the kills come in the middle of a purchase, the rest at any moment of play.
        var inPurchase = choices.NextDouble() < 0.5;
        var deadline = DateTime.UtcNow + TimeSpan.FromMilliseconds(choices.Next(200, 6000));
        var afterBuying = TimeSpan.FromMilliseconds(choices.Next(0, 400));
        // A purchase kill ignores the deadline, which runs from 200 ms to just under 6 s, and
        // keeps reading until a "buying" line appears.
        while (DateTime.UtcNow < deadline || inPurchase)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(20)))
            {
                // True only when the output has ended and the queue is empty, so the child's last
                // lines are noted before this fault is raised.
                if (lines.IsCompleted)
                {
                    Fault($"run {number} ended by itself");
                    return;
                }

                continue;
            }

            Note(line, number);
            if (inPurchase && line.Kind == "buying")
            {
                // Nothing is read during this pause of up to 399 ms. Lines printed meanwhile, such
                // as "bought", stay queued until Launch drains them after the kill.
                Thread.Sleep(afterBuying);
                killsInPurchase++;
                break;
            }

            // Gives up on a purchase once a line is read more than 30 s past the deadline.
            if (DateTime.UtcNow > deadline + TimeSpan.FromSeconds(30))
            {
                break;
            }
        }
    }

    /// <summary>Keeps track of what the run says it has saved.</summary>
    private void Note(Line line, int number)
    {
        // Keeps the next start from lying before any reported time. With the clock at 1,000,000, a
        // line at 1,005,000 moves it to 1,065,000, and later lines up to that value leave it
        // alone.
        if (line.Time > clockMs)
        {
            clockMs = line.Time + 60_000;
        }

        switch (line.Kind)
        {
            // Only the first stderr line of a run becomes a fault; the rest are just printed, so a
            // stack trace of twenty lines counts once. Runs are numbered from 1, so the initial 0
            // matches none.
            case "stderr" when number == runWithStackTrace:
                Console.WriteLine("      " + line.Text);
                break;
            case "error" or "stderr":
                Fault($"run {number}: {line.Kind} {line.Text}");
                runWithStackTrace = line.Kind == "stderr" ? number : runWithStackTrace;
                break;
            case "playing":
                purchaseUnderWay = null;
                break;
            case "won":
                wins++;
                savedLevel = Math.Max(savedLevel, line.Level);
                purchaseUnderWay = null;
                break;
            case "buying":
                purchaseUnderWay = line;
                break;
            case "bought":
                purchases++;
                purchaseUnderWay = line;
                break;
        }
    }

    private void Check(int number, Line loaded, Line restored)
    {
        void StartFault(string what) => Fault($"start {number}: {what}");

        if (loaded.Level < savedLevel)
        {
            StartFault($"level {loaded.Level}, although level {savedLevel} was saved");
        }

        if (Directory.GetFiles(dataDir, "PlayerProgress.json.damaged-*").Length > 0)
        {
            StartFault("the save was set aside as damaged");
        }

        if (restored.Transactions.Distinct().Count() != restored.Transactions.Length)
        {
            StartFault($"a transaction was delivered twice: {string.Join(',', restored.Transactions)}");
        }

        if (purchaseUnderWay is { } before)
        {
            // The run was killed while it bought one pack: it is delivered once, or, if not yet paid, not at all.
            var added = restored.Transactions.Except(before.Transactions).Count();
            // The most new transactions allowed. After "buying" with 100 coins, the restart may
            // show none and 100 coins, or one and 100 + PackCoins. After "bought" the line already
            // includes the pack, so nothing may be added and the coins must be equal.
            var paid = before.Kind == "bought" ? 0 : 1;
            if (added > paid || restored.Coins != before.Coins + added * PlayingChild.PackCoins)
            {
                StartFault(
                    $"{before.Kind} with {before.Coins} coins, started with {restored.Coins} and {added} new transactions");
            }
        }

        // A win can be saved without its line having been read, so a higher loaded level becomes
        // the minimum for later starts: 7 noted and 8 loaded gives 8.
        savedLevel = Math.Max(savedLevel, loaded.Level);
    }

    private void Fault(string what)
    {
        faults.Add(what);
        Console.WriteLine("FAULT " + what);
    }

    /// <summary>One line of the child's report: a kind, then <c>key=value</c> pairs.</summary>
    private sealed record Line(string Kind, string Text, Dictionary<string, string> Values)
    {
        /// <summary>
        /// A line without a time reads as 0, which never moves the clock.
        /// </summary>
        public long Time => long.Parse(Values.GetValueOrDefault("t", "0"), CultureInfo.InvariantCulture);

        public int Level => int.Parse(Values.GetValueOrDefault("level", "0"), CultureInfo.InvariantCulture);

        public int Coins => int.Parse(Values.GetValueOrDefault("coins", "0"), CultureInfo.InvariantCulture);

        public string[] Transactions => Values.GetValueOrDefault("txs", "").Split(',', StringSplitOptions.RemoveEmptyEntries);

        public static Line? Parse(string text)
        {
            var parts = text.Split(' ', 2);
            // An error message is free text, so it is kept whole instead of being split into
            // pairs.
            if (parts[0] == "error")
            {
                return new Line("error", parts.Length > 1 ? parts[1] : "", []);
            }

            // For example, "won level=4 t=1000" gives the kind "won" and two values. Words without
            // "=" are dropped, and only the first "=" divides a pair.
            var values = (parts.Length > 1 ? parts[1] : "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => pair[1]);
            return new Line(parts[0], text, values);
        }
    }
}
