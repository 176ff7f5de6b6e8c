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
}
