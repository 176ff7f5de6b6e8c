using Vesperine.Desktop;
using Vesperine.Engine;

namespace Vesperine.Scenarios;

/// <summary>A start that can't take the data folder leaves the folder as it found it.</summary>
public sealed class DataFolderLeaseTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vesperine-lease-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AFolderWhoseLogCannotBeMadeIsLeftAsItWas()
    {
        Directory.CreateDirectory(Path.Combine(root, "game.log"));

        Assert.Throws<StartException>(() => new DataFolderLease(root));

        Assert.Equal([Path.Combine(root, "game.log")], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void ASecondCopyFailsWithoutTakingTheFirstOnesLockOrLog()
    {
        using (var first = new DataFolderLease(Path.Combine(root, "made", "data")))
        {
            Assert.Throws<StartException>(() => new DataFolderLease(first.Path));
            EngineLog.Info("still held");
        }

        var folder = Path.Combine(root, "made", "data");
        Assert.True(File.Exists(Path.Combine(folder, "game.lock")));
        Assert.Contains(File.ReadAllLines(Path.Combine(folder, "game.log")), line => line.EndsWith(" still held"));
    }
}
