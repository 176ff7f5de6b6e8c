/*
 * Checks how HappeningCache names, finds, guards and removes downloaded files in its folder. Open
 * creates a new cache and loads the index from disk, so whatever a later instance finds was really
 * written. The folder belongs to the device data of the headless host.
 */
using System.IO.Compression;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class HappeningCacheTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static string Folder => Path.Combine(Device.DataFolder, "cache");

    public void Dispose()
    {
        host.Dispose();
        host.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Query and closing slash are dropped, so the first two urls both ask for "x.png" and the
    /// second gets a number. The last two have no plain name and become "unnamed", which keeps the
    /// fourth from overwriting the index. The single byte shows which url a file belongs to.
    /// </summary>
    [Fact]
    public void FilesGetFreePlainNamesAndAreFoundAgain()
    {
        string[] urls = ["http://a/x.png?v=1", "http://b/x.png/", "http://a/..", @"http://a/..\cache.json"];
        var cache = Open();
        for (byte i = 0; i < urls.Length; i++)
        {
            cache.AddWithoutValidation(CacheItemType.image, urls[i], [i]);
        }

        Assert.Equal(["cache.json", "unnamed", "unnamed2", "x.png", "x.png2"], Names());
        Assert.Equal([0, 1, 2, 3], urls.Select(url => (int)Open().GetBytesOrNull(url)![0]));

        Open().ClearAllUrlsExcept([urls[1]]);
        Assert.Equal(["cache.json", "x.png2"], Names());
    }

    /// <summary>
    /// The path leads to a file that exists, so a mere existence check would accept it. The entry
    /// must be dropped without deleting the file it points to.
    /// </summary>
    [Fact]
    public void AnIndexCannotReachOutsideTheFolder()
    {
        var save = Path.Combine(Device.DataFolder, "save");
        FileUtils.WriteAllText(save, "precious");
        FileUtils.WriteAllText(Path.Combine(Folder, "cache.json"), """{"items": [{"file": "../save", "type": 1, "url": "u"}]}""");

        Assert.False(Open().Contains("u"));
        Assert.True(File.Exists(save));
    }

    [Fact]
    public void OnlyARealBundleIsTakenFromADownload()
    {
        var cache = Open();
        FileUtils.WriteAllText(cache.tempPath, "<html>Not found</html>");
        Assert.False(cache.AddAssetBundleFromTemp(CacheItemType.bundle, "http://a/b"));

        // Create mode fails if the file exists, so this also proves that the refused download was
        // removed. The block closes the archive before it is added, as its directory is written
        // only then.
        using (var archive = ZipFile.Open(cache.tempPath, ZipArchiveMode.Create))
        {
            archive.CreateEntry("icon.svg");
        }

        Assert.True(cache.AddAssetBundleFromTemp(CacheItemType.bundle, "http://a/b"));
        Assert.Equal("icon.svg", Assert.Single(Open().LoadAssetBundle("http://a/b").Entries).Name);
    }

    private static IEnumerable<string?> Names() =>
        Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);

    private static HappeningCache Open()
    {
        var cache = new HappeningCache(Folder);
        cache.LoadAndValidateCache();
        return cache;
    }
}
