using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.AppCore;

/// <summary>Performs the requests of <see cref="EngineHttpClient"/> side by side, and repeats failed attempts.</summary>
public sealed class EngineHttpClientBehavior : Component
{
    private const int BadRequest = 400;

    /// <summary>
    /// How much of a body a log line shows: enough for a request's kind and the start of the record that it carries. An upload
    /// of the player is over a megabyte once its journal is full, and is logged on every attempt.
    /// </summary>
    private const int LoggedBodyLength = 2000;

    private static readonly string[] credentialMembers = ["auth", "signedPlayerInfo", "serverSigned", "token"];
    private static readonly Log logger = Log.create<EngineHttpClientBehavior>();
    private static int requestCounter;

    public int attempts = 1;
    public int timeoutSeconds = 30;
    public float waitBeforeAttempt = 0.5f;

    /// <summary>How many requests to each address fail without being sent.</summary>
    public int simulateNetworkErrors;

    private readonly Dictionary<string, int> networkErrorSimulatedUrls = [];

    public void GetString(string url, Action<string> action, Action<Exception> recover, bool log) =>
        StartRoutine(Perform(new HttpRequest(url), "", response => response.Text, action, recover, log));

    public void GetBytes(string url, Action<byte[]> action, Action<Exception> recover, bool log) =>
        StartRoutine(Perform(new HttpRequest(url), "", response => response.Bytes, action, recover, log));

    public void PostString(string url, string body, Action<string> action, Action<Exception> recover, bool log) =>
        StartRoutine(Perform(HttpRequest.PostJson(url, body), body, response => response.Text, action, recover, log));

    /// <summary>
    /// A body as it may be logged: its start, without the members that would let a reader of the log pose as the player. A
    /// long body whose start names none of them is cut without being read whole, so that a large upload costs no frame.
    /// </summary>
    private static string Loggable(string body)
    {
        var start = EngineLog.Shortened(body, LoggedBodyLength);
        return start.Length == body.Length || NamesCredentials(start[..LoggedBodyLength])
            ? EngineLog.Shortened(WithoutCredentials(body), LoggedBodyLength)
            : start;
    }

    private static bool NamesCredentials(string body) => credentialMembers.Any(name => body.Contains($"\"{name}\""));

    private static string WithoutCredentials(string body)
    {
        if (!NamesCredentials(body))
        {
            return body;
        }

        try
        {
            var json = JObject.Parse(body);
            foreach (var name in credentialMembers.Where(json.ContainsKey))
            {
                json[name] = Redacted.Text;
            }

            return json.ToString(Formatting.None);
        }
        catch (JsonException)
        {
            return Redacted.Text;
        }
    }

    private IEnumerator Perform<T>(
        HttpRequest request, string body, Func<HttpResponse, T> extract, Action<T> action, Action<Exception> recover, bool log)
    {
        var target = $"{request.Method} {Redacted.Url(request.Url)}";
        for (var attemptsLeft = attempts; ; attemptsLeft--)
        {
            var requestId = Interlocked.Increment(ref requestCounter);
            if (log)
            {
                logger.info($"[req] requestId: {requestId} {target} {Loggable(body)}");
            }

            if (TakeSimulatedError(request.Url))
            {
                logger.info($"[req] {requestId} Network error simulation");
                recover(new NetworkException(request, error: null, body: ""));
                yield break;
            }

            var call = Http.Send(request with { TimeoutSeconds = timeoutSeconds });
            yield return call;
            var response = call.Response;
            if (response.IsSuccess)
            {
                var value = extract(response);
                if (log)
                {
                    var shown = value is string text ? Loggable(text) : $"{response.Bytes.Length} bytes";
                    logger.info($"resp {requestId} {shown}");
                }

                action(value);
                yield break;
            }

            if (response.StatusCode == BadRequest)
            {
                logger.warn($"Server responded with 400 Bad Request. Url: {target}. "
                    + $"Upload decoded: {request.Body is not null} : {Loggable(body)}. "
                    + $"Response: {EngineLog.Shortened(response.Text, LoggedBodyLength)}");
            }

            if (attemptsLeft <= 1)
            {
                recover(response.Result == HttpResult.ProtocolError
                    ? new NetworkException(request, response.Error, response.Text)
                    : new HttpException(request, response.StatusCode, response.Error));
                yield break;
            }

            yield return Wait.Seconds(waitBeforeAttempt);
        }
    }

    private bool TakeSimulatedError(string url)
    {
        var failed = networkErrorSimulatedUrls.GetValueOrDefault(url);
        if (failed >= simulateNetworkErrors)
        {
            return false;
        }

        networkErrorSimulatedUrls[url] = failed + 1;
        return true;
    }
}
