using System.Text;
using Vesperine.Desktop;

namespace Vesperine.Scenarios;

/// <summary>A log takes no more of the disk than its bounds, whatever it is given, and keeps what its reader needs.</summary>
public sealed class LogFileTests : IDisposable
{
    private static readonly LogBounds Bounds = new(FileBytes: 64 << 10, LineLength: 1000, HeadBytes: 8 << 10);

    private readonly string root = Directory.CreateTempSubdirectory("vesperine-log-").FullName;

    private string path => Path.Combine(root, "game.log");

    private string older => path + LogFile.OlderPart;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Lines of a few words, far over the bounds, and of letters that take three and four bytes each.</summary>
    [Theory]
    [InlineData("a few words ", 5)]
    [InlineData("x", 1_000_000)]
    [InlineData("木", 300_000)]
    [InlineData("🌷", 300_000)]
    public void TheFileAndItsOlderPartStayWithinTheBoundsAndKeepTheStartAndTheNewestLines(string text, int times)
    {
        var body = string.Concat(Enumerable.Repeat(text, times));
        using (var log = new LogFile(path, Bounds, append: false, _ => "note"))
        {
            for (var i = 0; i < 2000; i++)
            {
                log.Append($"{i} {body}");
                Assert.InRange(new FileInfo(path).Length, 1, Bounds.FileBytes);
                Assert.InRange(File.Exists(older) ? new FileInfo(older).Length : 0, 0, Bounds.FileBytes);
            }
        }

        foreach (var part in new[] { path, older })
        {
            // Each part begins with the first lines of the run, then says where the rest went.
            var lines = File.ReadAllLines(part, Encoding.UTF8);
            var note = Array.IndexOf(lines, "note");
            Assert.InRange(note, 1, 200);
            Assert.Equal(Enumerable.Range(0, note).Select(i => $"{i} "), lines[..note].Select(line => line[..(line.IndexOf(' ') + 1)]));
            Assert.All(lines, line => Assert.InRange(line.Length, 1, Bounds.LineLength + 64));
            Assert.DoesNotContain('\uFFFD', string.Concat(lines));
        }

        var newest = File.ReadAllLines(path).Last();
        Assert.StartsWith("1999 ", newest);
        if (body.Length > Bounds.LineLength)
        {
            Assert.EndsWith($"… ({body.Length + 5:N0} characters in all)", newest);
        }
    }

    /// <summary>A log that an earlier version let grow, continued, is cut to its newest lines, and so is its older part.</summary>
    [Fact]
    public void ALogOfAnEarlierVersionIsCutToItsNewestLines()
    {
        var lines = Enumerable.Range(0, 100_000).Select(i => $"line {i}").ToArray();
        File.WriteAllLines(path, lines);
        File.WriteAllLines(older, lines);

        using (var log = new LogFile(path, Bounds, append: true))
        {
            log.Append("the next run");
        }

        Assert.InRange(new FileInfo(path).Length + new FileInfo(older).Length, 1, 2 * Bounds.FileBytes);
        Assert.Equal("the next run", File.ReadAllLines(path).Single());
        Assert.Equal("line 99999", File.ReadAllLines(older).Last());
        Assert.Matches("^line [0-9]+$", File.ReadAllLines(older).First());
    }

    /// <summary>Where the older part can't be replaced, the file is begun anew all the same, and logging goes on.</summary>
    [Fact]
    public void AFileThatCannotBeSetAsideIsBegunAnew()
    {
        Directory.CreateDirectory(older);
        using (var log = new LogFile(path, Bounds, append: false))
        {
            for (var i = 0; i < 1000; i++)
            {
                log.Append($"{i} {new string('x', 900)}");
            }
        }

        Assert.InRange(new FileInfo(path).Length, 1, Bounds.FileBytes);
        Assert.StartsWith("999 ", File.ReadAllLines(path).Last());
        Assert.Empty(Directory.GetFileSystemEntries(older));
    }
}
