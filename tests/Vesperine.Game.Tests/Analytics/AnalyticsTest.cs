using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vesperine.Analytics;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.Analytics;

/// <summary>Gives each test an app of its own, and a view of what its uploaders send.</summary>
public abstract class AnalyticsTest : IDisposable
{
    protected const string Statistics = "/api/v1/push";
    protected const string Offers = "/vesperine/v1/process_events";
    protected const string Pictures = "/api/v1/stat_diff-collect";

    protected TestApp game { get; } = new(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(-3.5), null, null));

    protected App app => game.app;

    protected StatsModule stats => app.stats;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static PicDiffStatEvent Find() =>
        new("7", "12", 1, 20, false, 5, 1, 1, 1, "Single", 3, 0, 4, 743, 900, null, null, null, 0, 1);

    protected static JObject Body(FakeServer.Request request) =>
        JObject.Load(new JsonTextReader(new StringReader(request.body)) { DateParseHandling = DateParseHandling.None });

    protected static void AssertJson(string expected, JToken? actual) =>
        Assert.Equal(Sorted(JToken.Parse(expected)), Sorted(actual!));

    protected static string[] BatchFiles(string folder) =>
        [.. Directory.GetFiles(DataFolder.PathOf(folder)).Where(path => Path.GetFileName(path).All(char.IsDigit))];

    protected void AnswerWith(int status, string body = "{}") => game.server.answer = _ => (status, body);

    protected List<FakeServer.Request> RequestsTo(string path) =>
        [.. game.server.requests.Where(request => request.url.EndsWith(path))];

    /// <summary>Lets the collectors accept what waits, and returns the events that reached one of them meanwhile.</summary>
    protected List<JToken> Deliver(string path = Statistics)
    {
        game.server.requests.Clear();
        AnswerWith(200);
        game.host.Wait(2);
        return [.. RequestsTo(path).SelectMany(request => Body(request)["events"] ?? new JArray())];
    }

    private static string Sorted(JToken token) => token is JObject members
        ? $"{{{string.Join(',', members.Properties().Select(member => $"{member.Name}:{Sorted(member.Value)}").Order())}}}"
        : token.ToString(Formatting.None);
}
