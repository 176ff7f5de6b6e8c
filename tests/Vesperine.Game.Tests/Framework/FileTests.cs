/*
 * Checks that FileUtils.WriteAllText replaces a file as a whole or leaves the old one as it was,
 * and that switches are kept as files in the data folder. The new text goes to a neighbour with
 * ".tmp" added and is then moved into place, so the tests provoke failures by blocking either the
 * neighbour or the target. FailToWrite runs such a write and requires exactly one failure report.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class FileTests : FrameworkTest
{
    [Fact]
    public void AWriteMakesItsFolderAndLeavesOnlyTheNewFile()
    {
        var path = DataFolder.PathOf("/a/b/save.json");

        FileUtils.WriteAllText(path, "a longer old text");
        // The second text is shorter, so remains of the first would show. The bytes are UTF-8
        // without a byte order mark, and the "save*" search would also find a leftover ".tmp".
        FileUtils.WriteAllText(path, "é");

        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(Device.DataFolder, "save*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AWriteThatCannotStartKeepsTheOldFile()
    {
        var path = OldFile();
        // A folder in the place of the temporary file makes opening it fail before anything is
        // written.
        Directory.CreateDirectory(path + ".tmp");

        Assert.IsType<UnauthorizedAccessException>(FailToWrite(path));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void AFullDiskKeepsTheOldFile()
    {
        // /dev/full exists only on Linux, so elsewhere the test ends here and passes.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = OldFile();
        // The link can be opened, but writing through it fails for lack of space, so the failure
        // comes later than in the test above.
        File.CreateSymbolicLink(path + ".tmp", "/dev/full");

        Assert.Equal("DiskIsFull popup shown", FailToWrite(path).Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void AFailedMoveKeepsWhatWasThere()
    {
        var path = DataFolder.PathOf("taken");
        // The target is a folder with a file in it, so the temporary file can be written but not
        // moved over it.
        FileUtils.WriteAllText(Path.Join(path, "inner"), "old");

        FailToWrite(path);

        Assert.Equal("old", File.ReadAllText(Path.Join(path, "inner")));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public async Task TheFileIsNeverAbsentWhileItIsReplaced()
    {
        var path = OldFile();
        var writer = Task.Run(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                FileUtils.WriteAllText(path, "new", flushToDisk: false);
            }
        });

        var absences = 0;
        while (!writer.IsCompleted)
        {
            absences += File.Exists(path) ? 0 : 1;
        }

        // Awaiting rethrows an error from the writer, which would otherwise end the loop with no
        // absences counted.
        await writer;
        Assert.Equal(0, absences);
    }

    [Fact]
    public void SwitchesAreFilesInsideTheDataFolder()
    {
        new OneBooleanFile("/flag").value = true;
        AddressableManager.AdmSetMode(AddressableManager.Mode.dev);
        Assert.True(File.Exists(Path.Join(Device.DataFolder, "flag")));
        Assert.Equal(AddressableManager.Mode.dev, AddressableManager.GetMode());

        // With or without the leading slash, the name means the same file.
        new OneBooleanFile("flag").value = false;
        AddressableManager.AdmSetMode(AddressableManager.Mode.prod);
        Assert.False(new OneBooleanFile("flag").value);
        Assert.Equal(AddressableManager.Mode.prod, AddressableManager.GetMode());
    }

    private static string OldFile()
    {
        var path = DataFolder.PathOf("save.json");
        File.WriteAllText(path, "old");
        return path;
    }

    private static Exception FailToWrite(string path)
    {
        var reports = 0;
        FileUtils.onWriteFailed += Count;
        var error = Record.Exception(() => FileUtils.WriteAllText(path, "new"));
        // The event is static, so the handler must come off before the next test counts its own
        // reports.
        FileUtils.onWriteFailed -= Count;
        Assert.Equal(1, reports);
        return error;

        void Count() => reports++;
    }
}
