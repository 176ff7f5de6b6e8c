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
        await Post("/staging" + PushPath, Statistics(1));
        Assert.Equal([1, 2, 3], Stored(EventSource.Statistics));

        await Post(PushPath, Statistics(3, 4, 5));
        Assert.Equal([3, 4, 5], Stored(EventSource.Statistics));
        Assert.Equal([1], Stored(EventSource.StagingStatistics));
    }

    [Fact]
    public async Task PictureEventsOfTwoPlayersMayShareANumber()
    {
        foreach (var userId in new[] { "ann", "ann", "bob" })
        {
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
        await AssertRefused(400, PushPath, """{"version":"1.0","events":[{"uuid":"a","eventId":1,"eventType":"x"},7]}""");
        await AssertRefused(400, PicturePath, """{"events":[]}""", PictureHeaders[0]);
        await AssertRefused(400, PicturePath, """{"events":[]}""", PictureHeaders[1]);

        Assert.Empty(Stored(EventSource.Statistics));
    }

    private static object Statistics(params int[] ids) =>
        new { version = "1.0", events = ids.Select(id => new { uuid = $"uuid-{id}", eventId = id, eventType = "lvlWin" }) };

    private IEnumerable<int> Stored(EventSource source) =>
        Host.Services.Analytics.From(source).Select(item => item.GetProperty("eventId").GetInt32());
}
