using Newtonsoft.Json.Linq;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Analytics;

public class UploaderTests : AnalyticsTest
{
    private const string Elsewhere = "http://elsewhere.test/other";

    [Theory]
    [InlineData(400, null, 20, null)]
    [InlineData(403, null, 20, null)]
    [InlineData(404, 20, 20, null)]
    [InlineData(500, null, 20, 30)]
    [InlineData(501, null, 20, 30)]
    [InlineData(502, 20, 20, 30)]
    [InlineData(599, 20, 20, 30)]
    public void EachUploaderRetriesItsOwnStatusesAndDropsTheRest(int status, int? statistics, int? offers, int? pictures)
    {
        AnswerWith(status);
        stats.OnRateUsShow();
        app.picStatController.TrackDiffFound(Find());

        var times = RequestTimes(seconds: 35);

        AssertRetried(Statistics, "stat2", statistics);
        AssertRetried(Offers, "stat-incymo", offers);
        AssertRetried(Pictures, "picstat", pictures);
        Assert.Equal($"http error {status}", stats.module.lastResultMsg);

        void AssertRetried(string path, string folder, int? delay)
        {
            Assert.Equal(delay is null ? [0] : [0, delay.Value], times[path]);
            Assert.Equal(delay is null ? 0 : 1, BatchFiles(folder).Length);
        }
    }

    [Fact]
    public void TheBackOffGrowsToHalfAnHourAndStartsOverAfterADelivery()
    {
        AnswerWith(503);
        stats.OnRateUsShow();
        Assert.Equal([0, 20, 420, 2220], RequestTimes(seconds: 2230)[Statistics]);

        AnswerWith(200);
        game.host.Wait(1800);
        AnswerWith(503);
        stats.OnRateUsShow();
        game.host.Wait(25);
        Assert.Equal([1, 2, 3, 4, 5, 1, 2], RequestsTo(Statistics).Select(request => (int)Body(request)["attempt"]!));
    }

    [Fact]
    public void ABacklogWaitsForTheNetworkAndThenLeavesInOrderAHundredAtATime()
    {
        for (var i = 0; i < 250; i++)
        {
            stats.OnRateUsShow();
        }

        game.host.Wait(5);
        Assert.Equal("network error 0", stats.module.lastResultMsg);
        Assert.Equal(250, BatchFiles("stat2").Length);

        game.host.Wait(24);
        Assert.Equal(Enumerable.Range(1, 250), Deliver().Select(evt => (int)evt["eventId"]!));
        Assert.Equal([100, 100, 50], RequestsTo(Statistics).Select(request => Body(request)["events"]!.Count()));
        Assert.Equal(["1", "101", "201"], RequestsTo(Offers).Select(request => request.headers["X-MORVALE-BATCH-ID"]));
        Assert.Empty(BatchFiles("stat2"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"batchId":7}""")]
    public void ADamagedFileIsDeletedAndHoldsNothingUp(string content)
    {
        stats.OnRateUsShow();
        File.WriteAllText(DataFolder.PathOf("stat2/000"), content);
        File.Move(DataFolder.PathOf("stat2/1"), DataFolder.PathOf("stat2/01"));

        Assert.Equal("rateUsShow", (string?)Assert.Single(Deliver())["eventType"]);
        Assert.Empty(BatchFiles("stat2"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ damaged")]
    [InlineData("""{"lastBatchId":1,"lastEventId":1}""")]
    [InlineData("""{"currentBatch":{"batchId":2,"events":[{"eventId":2,"eventType":"old"}]},"lastBatchId":2,"lastEventId":2}""")]
    public void ALostOrStaleStateFileOverwritesNoWaitingBatch(string? state)
    {
        stats.OnRateUsShow();
        stats.OnRateUsRate();
        File.Delete(DataFolder.PathOf("stat2/current"));
        if (state is not null)
        {
            File.WriteAllText(DataFolder.PathOf("stat2/current"), state);
        }

        if (state == "{ damaged")
        {
            game.host.ExpectError("deserializing current state");
        }

        Restarted(stats.module).TrackEvent(new StatEvent { eventType = "afterwards" }, sendImmediately: true);

        Assert.Equal(
            ["1 rateUsShow", "2 rateUsRate", "3 afterwards"],
            Deliver().Select(evt => $"{evt["eventId"]} {evt["eventType"]}"));
    }

    [Fact]
    public void AMinorEventWaitsAMinuteOrUntilARestart()
    {
        stats.module.TrackEvent(new StatEvent { eventType = "patient" }, sendImmediately: false);
        game.host.Wait(55);
        Assert.Empty(Deliver());
        game.host.Wait(35);
        Assert.Single(RequestsTo(Statistics));

        stats.module.TrackEvent(new StatEvent { eventType = "interrupted" }, sendImmediately: false);
        Restarted(stats.module);
        Assert.Equal("interrupted", (string?)Assert.Single(Deliver())["eventType"]);
    }

    [Fact]
    public void OnlyAWebAddressReplacesTheDefaultAndItOutlivesARestart()
    {
        stats.module.SetUrl(Elsewhere);
        stats.module.SetUrl("file:///etc/passwd");
        stats.module.SetUrl("/api/v1/push");
        var module = Restarted(stats.module);
        Assert.Equal(Elsewhere, module.url);

        module.SetUrl(null);
        Assert.Equal([StatsModule.analyticsUrl, StatsModule.analyticsUrl], [module.url, Restarted(module).url]);
    }

    [Fact]
    public void AnAddressOnTheDefaultHostFollowsThatHostToItsNextPort()
    {
        new StatisticsModule("http://127.0.0.1:5001/api/v1/push").SetUrl("http://127.0.0.1:5001/staging/api/v1/push");

        Assert.Equal("http://127.0.0.1:5002/staging/api/v1/push", new StatisticsModule("http://127.0.0.1:5002/api/v1/push").url);
    }

    [Fact]
    public void UnwritableFoldersDoNotStopAPurchaseFromBeingSaved()
    {
        File.WriteAllText(DataFolder.PathOf("stat2"), "a file where the folder should be");
        File.WriteAllText(DataFolder.PathOf("stat-incymo"), "");
        var failedWrites = 0;
        void Count() => failedWrites++;
        FileUtils.onWriteFailed += Count;
        try
        {
            game.Run(new InAppPurchaseCommand(new SimpleProduct { inAppProductId = "vq.coins_for_1", receiptId = "r-1" }));
        }
        finally
        {
            FileUtils.onWriteFailed -= Count;
        }

        Assert.Equal(50, new Player(SaveFile.Read()!).items.GetCoins());
        Assert.True(failedWrites > 0);
    }

    [Theory]
    [InlineData("stat2", Statistics)]
    [InlineData("stat-incymo", Offers)]
    [InlineData("picstat", Pictures)]
    public void AnEventThatCannotBeWrittenWaitsForTheNextAndLeavesWithIt(string folder, string path)
    {
        // A file where the folder should be fails every write in it, as a full disk would.
        var blocker = DataFolder.PathOf(folder);
        File.WriteAllText(blocker, "");
        RaiseOneOfEach();
        File.Delete(blocker);
        RaiseOneOfEach();

        Assert.Equal([1, 2], Deliver(path).Select(evt => (int)evt["eventId"]!));
        Assert.Empty(BatchFiles(folder));

        void RaiseOneOfEach()
        {
            stats.OnRateUsShow();
            app.picStatController.TrackDiffFound(Find());
        }
    }

    [Fact]
    public void PictureStatisticsKeepTheirNullsAndTheirOwnKeys()
    {
        var find = Find();
        find.eventData["platform"] = "mine";
        app.picStatController.TrackDiffFound(find);

        var state = File.ReadAllText(DataFolder.PathOf("picstat/picstat-current"));
        Assert.Equal("""{"currentBatch":null,"lastBatchId":1,"lastEventId":1}""", state);
        var data = (JObject)Assert.Single(Deliver(Pictures))["eventData"]!;
        Assert.Equal((28, "mine", TestApp.UserId), (data.Count, (string?)data["platform"], (string?)data["userId"]));
        Assert.Equal([JTokenType.Null, JTokenType.Null], [data["timeSinceHint"]!.Type, data["facebookUserId"]!.Type]);
    }

    private static StatisticsModule Restarted(StatisticsModule module)
    {
        module.Destroy();
        return new StatisticsModule(StatsModule.analyticsUrl);
    }

    /// <summary>For each path, the seconds after the first request at which its requests were made.</summary>
    private ILookup<string, int> RequestTimes(int seconds)
    {
        var times = new List<(string path, DateTimeOffset time)>();
        var answer = game.server.answer;
        game.server.answer = request =>
        {
            lock (times)
            {
                times.Add((new Uri(request.url).AbsolutePath, game.host.Clock.GetUtcNow()));
            }

            return answer(request);
        };
        game.host.Wait(seconds);
        return times.ToLookup(item => item.path, item => (int)Math.Round((item.time - times[0].time).TotalSeconds));
    }
}
