/*
 * Drives the HTTP client, and the sync service built on it, against a fake server to check
 * retries, the kind of failure the caller gets, downloads and logging. A test sets
 * game.server.answer, starts a request through Await, which runs the host until the promise
 * settles, and then examines the result, the recorded requests or the log. Some answers depend on
 * the running count of requests, so the order of calls matters there.
 */
using System.Text.RegularExpressions;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class HttpClientTests : AppTest
{
    private const string Url = "http://server.test/a";

    private static EngineHttpClient http => EngineHttpClient.instance;

    /// <summary>
    /// Counts by prefix, so longer addresses that begin with Url are included.
    /// </summary>
    private int sent => game.server.requests.Count(request => request.url.StartsWith(Url, StringComparison.Ordinal));

    [Theory]
    [InlineData(500, typeof(NetworkException))]
    [InlineData(400, typeof(NetworkException))]
    [InlineData(null, typeof(HttpException))]
    public void AFailureReachesTheCallerAfterThreeAttemptsHalfASecondApart(int? status, Type expected)
    {
        // A null answer gives the client no HTTP status, and the failure is then an HttpException
        // instead of a NetworkException.
        game.server.answer = _ => status is { } code ? (code, "no") : null;
        var failure = Await(http.GetText(Url)).GetLeft();

        Assert.IsType(expected, failure);
        Assert.True(EngineHttpClient.IsNetworkException(new AggregateException(failure)));
        // One inner exception of another kind is enough to make the whole aggregate no network
        // failure.
        Assert.False(EngineHttpClient.IsNetworkException(new AggregateException(failure, new FormatException())));
        Assert.Equal(3, sent);
        // Three attempts have two pauses between them, so 2 × 0.5 s = 1 s; the rest of the range
        // is slack.
        Assert.InRange(Time.Now, 1, 1.2);
    }

    [Fact]
    public void ALaterAttemptCanSucceed()
    {
        // The request being answered is already counted, so attempts 1 and 2 get 503 and the third
        // gets the 200.
        game.server.answer = _ => sent < 3 ? (503, "") : (200, """{"time":7}""");
        Assert.Equal(7, Await(http.GetJson<RespWithTime>(Url)).GetRight().time);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    public void AnUnreadableReplyIsAFinalFailure(string reply)
    {
        game.server.answer = _ => (200, reply);
        Assert.False(EngineHttpClient.IsNetworkException(Await(http.GetJson<RespWithTime>(Url)).GetLeft()));
    }

    [Fact]
    public void ADownloadThatCannotBeWrittenFails()
    {
        game.server.answer = _ => (200, "picture");
        var path = DataFolder.PathOf("file");

        Assert.True(Await(http.GetAndSave(Url, path)).IsRight);
        Assert.Equal("picture", File.ReadAllText(path));
        game.host.ExpectError("already exists");
        // The path is now a file, so it cannot serve as the folder of a second download.
        Assert.True(Await(http.GetAndSave(Url, Path.Combine(path, "below a file"))).IsLeft);
    }

    [Fact]
    public void SimulatedErrorsCountForEachAddressAndOutliveTheClient()
    {
        game.server.answer = _ => (200, "");
        http.SimulateNetworkErrors(2);
        var client = new EngineHttpClient(attempts: 3);

        // A simulated error ends its call without using the client's other attempts. Url therefore
        // fails twice and then succeeds, while the last address has a count of its own and fails,
        // so one request reaches the server.
        string[] urls = [Url, Url, Url, Url + "2"];
        Assert.Equal([false, false, true, false], urls.Select(url => Await(client.GetText(url)).IsRight));
        Assert.Equal(1, sent);
    }

    [Fact]
    public void CredentialsAreSentButNeverLogged()
    {
        game.server.answer = _ => sent == 1 ? (400, "") : (200, """{"serverSigned":"secret"}""");
        var service = new SyncService(http);
        service.Init(Url);
        service.SetAuth(new AuthDto { fbAuth = new FbAuthDto("secret") });

        Await(service.DoGet(new GetReq()));
        Await(service.DoInstantGamesAuth(new InstantGamesAuthReq { signedPlayerInfo = "secret" }));
        Await(http.GetText(Url + "?session_key=secret", log: true));

        // DoGet accounts for two, as its first attempt gets 400, and the other two calls for one
        // each.
        Assert.Equal(4, game.server.requests.Count(request => (request.url + request.body).Contains("secret")));
        Assert.Contains(game.host.Log, line => line.Contains("400 Bad Request") && line.Contains("clientVersion"));
        Assert.DoesNotContain(game.host.Log, line => line.Contains("secret"));
    }

    /// <summary>An upload of a full journal is over a megabyte, and is logged at every attempt: by its start and its length.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongBodyIsLoggedByItsStartWithoutItsCredentials(bool credentialsFirst)
    {
        var record = new string('r', 1 << 20);
        var reply = "{\"time\":7,\"x\":\"" + new string('y', 1 << 20) + "\"}";
        game.server.answer = _ => (200, reply);
        var auth = new AuthDto { fbAuth = new FbAuthDto("secret") };
        var body = credentialsFirst
            ? new Dictionary<string, object> { ["auth"] = auth, ["record"] = record }
            : new Dictionary<string, object> { ["record"] = record, ["auth"] = auth };

        Assert.Equal(7, Await(http.PostJson<Dictionary<string, object>, RespWithTime>(Url, body, log: true)).GetRight().time);

        var sent = game.server.requests.Single().body;
        // The auth object ends with a nested object, so the match runs to the first pair of
        // closing braces; the lookbehind keeps the key.
        var redacted = Regex.Replace(sent, """(?<="auth":)\{[^}]*\}\}""", "\"<redacted>\"");
        // Fails if the pattern matched nothing, since the length expected below would then be that
        // of the unredacted body.
        Assert.NotEqual(sent, redacted);
        var request = Assert.Single(game.host.Log, line => line.Contains("[req]"));
        var response = Assert.Single(game.host.Log, line => line.Contains("resp "));
        Assert.DoesNotContain("secret", request);
        Assert.Contains(credentialsFirst ? "{\"auth\":\"<redacted>\",\"record\":\"rrr" : "{\"record\":\"rrr", request);
        // A body whose start holds no credentials is cut as it was sent, so its length is that of the upload.
        Assert.EndsWith($"… ({(credentialsFirst ? redacted : sent).Length:N0} characters in all)", request);
        Assert.EndsWith($"… ({reply.Length:N0} characters in all)", response);
        Assert.All([request, response], line => Assert.InRange(line.Length, 2000, 2200));
    }

    [Fact]
    public void AnAlteredEnvelopeCountsAsAbsent()
    {
        var envelope = new SignedDataDto<DeveloperToolsDto>(new DeveloperToolsDto { playerId = "a" });
        Assert.Equal("a", envelope.GetIfDefinedAndValid()!.playerId);

        // The signature was made for the text before this change and no longer fits it.
        envelope.data = envelope.data!.Replace("false", "true");
        Assert.Null(envelope.GetIfDefinedAndValid());
        Assert.Equal("abc", new SignedDataDto<string>("abc").data);
    }

    /// <summary>
    /// Turns either ending of the promise into a value, with the error on the left and the result
    /// on the right. A null outcome means that it has not settled, which keeps the host running.
    /// </summary>
    private Either<Exception, T> Await<T>(Async<T> promise)
    {
        Either<Exception, T>? outcome = null;
        promise.AndThen(value => { outcome = value; }).Recover(error => { outcome = error; }).Run();
        game.host.WaitUntil(() => outcome is not null);
        return outcome!.Value;
    }
}
