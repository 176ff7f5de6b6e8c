using System.Globalization;
using System.Text.RegularExpressions;
using Vesperine.Desktop;
using Vesperine.Engine;

namespace Vesperine.Scenarios;

/// <summary>A start that can't take the data folder leaves the folder as it found it.</summary>
public sealed class DataFolderLeaseTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vesperine-lease-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A folder in a file's place fails as a file that can't be opened does, and is no sign of another copy.</summary>
    [Theory]
    [InlineData("game.lock")]
    [InlineData("game.log")]
    public void AFolderWhoseLockOrLogCannotBeMadeIsLeftAsItWas(string name)
    {
        var file = Path.Combine(root, name);
        Directory.CreateDirectory(file);

        var error = Assert.Throws<StartException>(() => new DataFolderLease(root));

        Assert.Equal($"Cannot use the data folder {root}: Access to the path '{file}' is denied.", error.Message);
        Assert.Equal([file], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void ASecondCopyFailsWithoutTakingTheFirstOnesLockOrLog()
    {
        using (var first = new DataFolderLease(Path.Combine(root, "made", "data")))
        {
            var error = Assert.Throws<StartException>(() => new DataFolderLease(first.Path));
            Assert.Equal(
                $"Vesperine is already running with the data folder {first.Path}. Close it, or give this copy another DataDir.",
                error.Message);
            EngineLog.Info("still held");
        }

        var folder = Path.Combine(root, "made", "data");
        Assert.True(File.Exists(Path.Combine(folder, "game.lock")));
        Assert.Contains(File.ReadAllLines(Path.Combine(folder, "game.log")), line => line.EndsWith(" still held"));
    }

    /// <summary>
    /// A start that fails, as when the game is started again on a log that has reached its bounds, writes why last in the log,
    /// which stays within its bounds.
    /// </summary>
    [Fact]
    public void AFailedStartOnAFullLogIsItsLastLine()
    {
        var bounds = new LogBounds(FileBytes: 64 << 10, LineLength: 1000, HeadBytes: 4 << 10);
        using (new DataFolderLease(root, logBounds: bounds))
        {
            for (var i = 0; i < 200; i++)
            {
                EngineLog.Info($"{i} {new string('x', 2000)}");
            }
        }

        using (new DataFolderLease(root, continueLog: true, logBounds: bounds))
        {
            EngineLog.Error("Cannot start the backend: the disk is full");
        }

        var log = Path.Combine(root, "game.log");
        Assert.EndsWith(" Error Cannot start the backend: the disk is full", File.ReadAllLines(log).Last());
        Assert.InRange(new FileInfo(log).Length, 1, bounds.FileBytes);
        Assert.InRange(new FileInfo(log + LogFile.OlderPart).Length, 1, bounds.FileBytes);
    }

    /// <summary>
    /// A message about as long as a line or far longer, at any severity, keeps its start within the line's bound and says once,
    /// whole, how long it was; a letter of two halves at the cut stays whole or goes whole.
    /// </summary>
    [Theory]
    [InlineData(Severity.Info)]
    [InlineData(Severity.Warning)]
    public void ALongMessageKeepsItsStartWithinTheLineAndSaysOnceHowLongItWas(Severity severity)
    {
        var bound = DataFolderLease.GameLogBounds.LineLength;
        var tag = Guid.NewGuid().ToString("N");
        var tulips = string.Concat(Enumerable.Repeat("🌷", 5_050));
        string[] bodies =
        [
            .. new[] { 9_900, 9_936, 9_937, 9_958, 9_961, 9_962, 10_000, 10_001, 10_100, 1 << 20 }.Select(n => new string('x', n)),
            tulips, "x" + tulips,
        ];
        var messages = bodies.Select((body, i) => $"{tag} {i:D2} {body}").ToArray();
        using (new DataFolderLease(root))
        {
            foreach (var message in messages)
            {
                EngineLog.Write(severity, message);
            }
        }

        var lines = File.ReadAllLines(Path.Combine(root, "game.log")).Where(line => line.Contains(tag)).ToArray();
        Assert.Equal(messages.Length, lines.Length);
        foreach (var (message, line) in messages.Zip(lines))
        {
            var parts = Regex.Match(line, $@"^\S+ {severity} (?<kept>{tag}[^…]*)(?<note>… \((?<length>[0-9,]+) characters in all\))?$");
            Assert.True(parts.Success, line[..80] + "…" + line[^80..]);
            var (kept, note) = (parts.Groups["kept"].Value, parts.Groups["note"].Value);
            Assert.InRange(line.Length - note.Length, 1, bound);
            Assert.StartsWith(kept, message, StringComparison.Ordinal);
            Assert.DoesNotContain('\uFFFD', kept);
            if (kept.Length < message.Length)
            {
                Assert.Equal(message.Length, int.Parse(parts.Groups["length"].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
                Assert.InRange(line.Length - note.Length, bound - 1, bound);
            }
            else
            {
                Assert.Empty(note);
            }
        }
    }

    /// <summary>
    /// A new part of the log begins with the run's first lines, as they were written, and says where the lines in between are:
    /// in the older part, or, where that could not be replaced, lost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPartSaysWhereTheLinesBeforeItAre(bool folderInTheOlderPartsPlace)
    {
        var (log, older) = (Path.Combine(root, "game.log"), Path.Combine(root, "game.log" + LogFile.OlderPart));
        if (folderInTheOlderPartsPlace)
        {
            Directory.CreateDirectory(older);
        }

        var tag = Guid.NewGuid().ToString("N");
        using (new DataFolderLease(root, logBounds: new LogBounds(FileBytes: 64 << 10, LineLength: 1000, HeadBytes: 4 << 10)))
        {
            for (var i = 0; i < 100; i++)
            {
                EngineLog.Info($"{tag} {i} {new string('x', i == 0 ? 1 << 20 : 900)}");
            }
        }

        var lines = File.ReadAllLines(log);
        var note = Assert.Single(lines, line => line.Contains(" Log: "));
        Assert.EndsWith(
            folderInTheOlderPartsPlace
                ? " Info Log: this run's first lines are above. The lines between them and the next one are lost: they could not be set aside as game.log.old."
                : " Info Log: this run's first lines are above. The lines between them and the next one are in game.log.old, as far back as that file goes.",
            note);

        // The head: the run's first lines, in their order; then the newest lines, none missing.
        var ours = lines.Where(line => line.Contains(tag)).Select(line => int.Parse(line.Split(' ')[3], CultureInfo.InvariantCulture)).ToArray();
        var inHead = lines[..Array.IndexOf(lines, note)].Count(line => line.Contains(tag));
        Assert.InRange(inHead, 1, ours.Length - 1);
        Assert.Equal([.. Enumerable.Range(0, inHead), .. Enumerable.Range(ours[inHead], 100 - ours[inHead])], ours);
        if (folderInTheOlderPartsPlace)
        {
            Assert.Empty(Directory.GetFileSystemEntries(older));
        }
        else
        {
            Assert.Equal(lines[..inHead], File.ReadLines(older).Take(inHead));
            Assert.Contains($"{tag} {ours[inHead] - 1} ", File.ReadLines(older).Last());
        }
    }
}
