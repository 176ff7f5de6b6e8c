/*
 * Runs the module's loader from start to active events: it picks a file by mode, asks the server,
 * writes or reads the cache and activates what fits. Load sets the server's reply, starts the
 * loader and gives it a second. The tests then look at the running events, the requests made and
 * the cache file.
 */
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class HappeningModuleTests : EventsTest
{
    /// <summary>
    /// The later event comes first, so running 1 before 2 shows that the start time decides, not
    /// the order in the file.
    /// </summary>
    private const string TwoBanks = """
        {"events": [
          {"id": 2, "tpe": "goldPiggy", "start": "2026-05-02T00:00Z", "end": "2026-06-01T00:00Z", "duration": {"minutes": 60}},
          {"id": 1, "tpe": "goldPiggy", "start": "2026-05-01T00:00Z", "end": "2026-06-01T00:00Z", "duration": {"minutes": 60}}
        ]}
        """;

    /// <summary>
    /// Rank 2 is the lowest that an event without its own limit accepts, and nothing would run
    /// below it.
    /// </summary>
    public HappeningModuleTests() => t.player.progress.rank = 2;

    private HappeningModule module => t.app.happeningModule;

    private static string CachePath => Path.Combine(Device.DataFolder, "HappeningCache", "happenings.json");

    private IEnumerable<int> running => module.GetActiveHappenings(t.now, _ => true).Select(ah => ah.meta.id);

    private IEnumerable<string> fetched =>
        t.server.requests.Select(request => request.url).Where(url => url.Contains("/events/"));

    /// <summary>
    /// After 61 minutes the first event's hour is over and the second takes its place, without
    /// another download.
    /// </summary>
    [Fact]
    public void EventsOfOneKindRunOneAfterAnother()
    {
        Load((200, TwoBanks));
        Assert.Equal([1], running);
        Assert.Equal(TwoBanks, File.ReadAllText(CachePath));

        Skip(TimeSpan.FromMinutes(61));
        host.Wait(5);
        Assert.Equal([2], running);
        Assert.Single(fetched);
    }

    /// <summary>
    /// Status 0 stands for no reply at all. That and an error status fall back to the cache,
    /// whereas a successful but unreadable reply runs nothing. The cache file stays the same in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData(0, "", true, null)]
    [InlineData(503, """{"error": "down"}""", true, null)]
    [InlineData(200, "<html>", false, "Error parsing events meta")]
    public void AFailedDownloadNeverSpoilsTheCache(int status, string body, bool runsFromCache, string? error)
    {
        FileUtils.WriteAllText(CachePath, TwoBanks);
        if (error is not null)
        {
            host.ExpectError(error);
        }

        Load(status == 0 ? null : (status, body));

        Assert.Equal(runsFromCache, running.Any());
        Assert.Equal(TwoBanks, File.ReadAllText(CachePath));
    }

    /// <summary>
    /// Three requests fall within the 12 seconds waited, and the next one comes within 5 more.
    /// </summary>
    [Fact]
    public void WithoutACacheItAsksUntilTheFileArrives()
    {
        Load(null);
        host.Wait(11);
        Assert.Equal(3, fetched.Count());
        Assert.False(module.metaDownloaded);

        t.server.answer = _ => (200, TwoBanks);
        host.Wait(5);
        Assert.Equal([1], running);
    }

    /// <summary>
    /// The mode is compared exactly, so "dev" with a line break chooses no file. Without a file
    /// nothing is requested, yet the loader counts as done.
    /// </summary>
    [Theory]
    [InlineData("dev", "happenings-dev.json")]
    [InlineData("dev\n", null)]
    [InlineData("none", null)]
    public void TheModeFileChoosesTheEvents(string mode, string? file)
    {
        File.WriteAllText(Path.Combine(Device.DataFolder, "happenings-meta-mode"), mode);

        Load((200, TwoBanks));

        Assert.True(module.metaDownloaded);
        Assert.Equal(file, Path.GetFileName(fetched.SingleOrDefault()));
    }

    private void Load((int status, string body)? reply)
    {
        t.server.answer = _ => reply;
        module.StartMetaLoader();
        host.Wait(1);
    }
}
