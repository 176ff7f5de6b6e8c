/*
 * Checks what the event collectors keep, by posting batches over HTTP and reading the stored event
 * ids back from the host's analytics. A test of a limit changes Settings first and then starts the
 * host again, so that the limit is in force before the first push. Statistics builds small events
 * where only ids matter, while Event and Batch build text of an exact size for the limits in
 * bytes.
 */
using Microsoft.Data.Sqlite;
using Vesperine.Backend.Collectors;

namespace Vesperine.Backend.Tests.Collectors;

public class CollectorTests : BackendTest
{
    private const string PushPath = "/api/v1/push";
    private const string PicturePath = "/api/v1/stat_diff-collect";

    private static readonly (string, string)[] PictureHeaders =
        [("X-MORVALE-PROTOCOL-VERSION", "1.0"), ("X-MORVALE-APP-ID", "vq")];

    [Fact]
    public async Task EachEventIsStoredOnceAndOnlyTheNewestAreKept()
    {
        Settings.KeptEvents = 3;
        await Restart();

        await Post(PushPath, Statistics(1, 2));
        await Post(PushPath, Statistics(1, 2, 3));
        // The staging path has a store of its own, so this event 1 neither counts as a duplicate
        // nor takes up room among the three.
        await Post("/staging" + PushPath, Statistics(1));
        Assert.Equal([1, 2, 3], Stored(EventSource.Statistics));

        await Post(PushPath, Statistics(3, 4, 5));
        Assert.Equal([3, 4, 5], Stored(EventSource.Statistics));
        Assert.Equal([1], Stored(EventSource.StagingStatistics));
    }

    [Fact]
    public async Task ASourceKeepsTheNewestEventsThatFitItsBytes()
    {
        Settings.KeptEventBytes = 1000;
        await Restart();

        (int Id, int Bytes)[][] pushes = [[(1, 400), (2, 400), (3, 400)], [(4, 900)], [(5, 100)], [(6, 1001)]];
        int[][] kept = [[2, 3], [4], [4, 5], []];
        // With 1000 bytes allowed, the first push holds 1200, so event 1 goes and 800 remain. The
        // 900 of event 4 push out both others, event 5 fills the limit exactly, and event 6 is too
        // big even alone, which leaves nothing.
        for (var i = 0; i < pushes.Length; i++)
        {
            await Post(PushPath, Batch(pushes[i].Select(item => Event(item.Id, item.Bytes))));
            Assert.Equal(kept[i], Stored(EventSource.Statistics));
        }
    }

    [Fact]
    public async Task AnArchiveFromBeforeSizesWereKeptLearnsThem()
    {
        await Host.StopAsync();
        // The host is stopped while its database is altered, and without pooling the connection
        // really closes before the host starts again.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(Settings.ServerDir, "vesperine.db")};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            command.CommandText = $"""
                DROP TRIGGER analytics_event_added;
                DROP TRIGGER analytics_event_removed;
                DROP TABLE analytics_sizes;
                INSERT INTO analytics_events VALUES ('Statistics', 1, 'uuid-1', '{Event(1, 600)}');
                """;
            command.ExecuteNonQuery();
        }

        Settings.KeptEventBytes = 1000;
        await Host.StartAsync();
        Assert.Equal([1], Stored(EventSource.Statistics));

        // Together the events take 1200 bytes, so the old one goes only if its 600 were counted at
        // the start.
        await Post(PushPath, Batch([Event(2, 600)]));
        Assert.Equal([2], Stored(EventSource.Statistics));
    }

    [Fact]
    public async Task PictureEventsOfTwoPlayersMayShareANumber()
    {
        foreach (var userId in new[] { "ann", "ann", "bob" })
        {
            // The second event of ann is a duplicate, but bob's has another user and is stored,
            // hence two entries numbered 1.
            var events = new[] { new { eventId = 1, eventType = "diff-found", eventData = new { userId } } };
            await Post(PicturePath, new { events }, PictureHeaders);
        }

        Assert.Equal([1, 1], Stored(EventSource.PictureStatistics));
    }

    [Fact]
    public async Task AMalformedRequestStoresNothing()
    {
        await AssertRefused(400, PushPath, "{");
        await AssertRefused(400, PushPath, """{"version":"9","events":[]}""");
        // A valid event stands beside the 7, so the final check shows that a batch is refused
        // whole.
        await AssertRefused(400, PushPath, """{"version":"1.0","events":[{"uuid":"a","eventId":1,"eventType":"x"},7]}""");
        await AssertRefused(400, PicturePath, """{"events":[]}""", PictureHeaders[0]);
        await AssertRefused(400, PicturePath, """{"events":[]}""", PictureHeaders[1]);

        Assert.Empty(Stored(EventSource.Statistics));
    }

    private static object Statistics(params int[] ids) =>
        new { version = "1.0", events = ids.Select(id => new { uuid = $"uuid-{id}", eventId = id, eventType = "lvlWin" }) };

    private static string Batch(IEnumerable<string> events) =>
        $$"""{"version":"1.0","events":[{{string.Join(',', events)}}]}""";

    /// <summary>An event whose text takes so many bytes.</summary>
    private static string Event(int id, int bytes)
    {
        var text = $$"""{"uuid":"uuid-{{id}}","eventId":{{id}},"eventType":"lvlWin","pad":""}""";
        // Pads between the last two quotes. The bare text of event 5 has 59 characters, one byte
        // each, so a size of 100 adds 41 letters; a size below the bare length throws.
        return text.Insert(text.Length - 2, new string('p', bytes - text.Length));
    }

    private IEnumerable<int> Stored(EventSource source) =>
        Host.Services.Analytics.From(source).Select(item => item.GetProperty("eventId").GetInt32());
}
