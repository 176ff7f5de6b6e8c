/*
 * Runs a real backend over HTTP for each test and wraps the requests that tests send. The settings
 * come first, then a host built from them; the test framework starts it before the test and
 * disposes of it afterwards. Requests with a body go through Send, and Post and AssertRefused add
 * a check of the status. Update and Apply seal a player's record and credentials before posting,
 * and Commands opens the sealed payload of a reply.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vesperine.Protocol;

namespace Vesperine.Backend.Tests;

/// <summary>Gives each test a backend of its own, in a fresh folder, and a client that speaks to it over HTTP.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    /// <summary>A Tuesday.</summary>
    protected static readonly DateTimeOffset Start = new(2031, 3, 4, 12, 0, 0, TimeSpan.Zero);

    protected BackendTest()
    {
        // Property initialisers run before this body, so Settings and its folder exist by now.
        Host = new BackendHost(Settings, new StoppedClock());
    }

    protected BackendSettings Settings { get; } = new() { DataDir = Directory.CreateTempSubdirectory("vesperine-").FullName };

    protected BackendHost Host { get; }

    /// <summary>
    /// Redirects are not followed, so a test sees the redirect itself.
    /// </summary>
    protected HttpClient Client { get; } = new(new HttpClientHandler { AllowAutoRedirect = false, UseProxy = false });

    protected KeySettings Keys => Settings.Keys;

    public Task InitializeAsync() => Host.StartAsync();

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Host.DisposeAsync();
        // The folder goes last, once the host that was given it has been disposed of.
        Directory.Delete(Settings.DataDir, recursive: true);
    }

    /// <summary>A player record; the members of <paramref name="more"/> are added to it.</summary>
    protected static JsonObject Record(string userId, int level = 1, int score = 0, object? more = null)
    {
        // The members of more go in first, so a userId or progress among them is overwritten.
        var record = JsonSerializer.SerializeToNode(more ?? new { })!.AsObject();
        record["userId"] = userId;
        record["progress"] = new JsonObject { ["level"] = level, ["score"] = score };
        return record;
    }

    /// <summary>
    /// Checks with newly made default keys instead of Keys; a missing envelope fails the assertion.
    /// </summary>
    protected static JsonNode Opened(JsonNode? envelope)
    {
        var data = (string?)envelope?["data"];
        Assert.True(EnvelopeSignature.IsValid(data, (string?)envelope?["signature"], new KeySettings()));
        return JsonNode.Parse(data)!;
    }

    protected static JsonArray Commands(JsonNode reply) => Opened(reply["payload"])["commands"]!.AsArray();

    protected object Sealed(object value)
    {
        // A string is signed as it stands, so "android" gets no JSON quotes; the signature covers
        // exactly the text in data.
        var data = value as string ?? JsonSerializer.Serialize(value);
        return new { data, signature = EnvelopeSignature.Sign(data, Keys) };
    }

    protected object DeviceAuth(string userId) =>
        new { MobAuth = new { playerId = Sealed(userId), platform = Sealed("android") } };

    protected Task<JsonNode> Update(JsonObject record) =>
        Post("/api/v1/player/update", new { auth = DeviceAuth((string)record["userId"]!), data = Sealed(record) });

    protected Task<JsonNode> Apply(JsonObject record, string clientVersion = "1.0.0") =>
        Post("/api/v1/player/apply", new { auth = DeviceAuth((string)record["userId"]!), data = Sealed(record), clientVersion });

    protected async Task<JsonNode> Get(string path) => (await Client.GetFromJsonAsync<JsonNode>(Host.BaseUrl + path))!;

    protected async Task<JsonNode> Post(string path, object body, params (string Name, string Value)[] headers)
    {
        var (status, reply) = await Send(path, body, headers);
        Assert.True(status == HttpStatusCode.OK, $"{status}: {reply}");
        return reply;
    }

    /// <summary>Posts a text as it is and anything else as JSON. Every answer must be JSON, whatever its status.</summary>
    protected async Task<(HttpStatusCode Status, JsonNode Reply)> Send(
        string path, object body, params (string Name, string Value)[] headers)
    {
        var text = body as string ?? JsonSerializer.Serialize(body);
        using var content = new StringContent(text, Encoding.UTF8, "application/json");
        foreach (var (name, value) in headers)
        {
            // These join the content's headers, which take custom names but refuse a request
            // header such as Accept.
            content.Headers.Add(name, value);
        }

        using var response = await Client.PostAsync(Host.BaseUrl + path, content);
        return (response.StatusCode, (await response.Content.ReadFromJsonAsync<JsonNode>())!);
    }

    protected async Task AssertRefused(int status, string path, object body, params (string Name, string Value)[] headers) =>
        Assert.Equal(status, (int)(await Send(path, body, headers)).Status);

    /// <summary>
    /// Keeps the same host and settings, so a test can change Settings beforehand or see what
    /// outlives a stop.
    /// </summary>
    protected async Task Restart()
    {
        await Host.StopAsync();
        await Host.StartAsync();
    }

    private sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// Only the clock time stands still; timers and timestamps keep the behaviour of the base
        /// class.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Start;
    }
}
