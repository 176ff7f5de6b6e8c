using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.AppCore;

/// <summary>Performs the requests of <see cref="EngineHttpClient"/> side by side, and repeats failed attempts.</summary>
public sealed class EngineHttpClientBehavior : Component
{
    private const int BadRequest = 400;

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

    /// <summary>A body as it may be logged: without the members that would let a reader of the log pose as the player.</summary>
    private static string WithoutCredentials(string body)
    {
        if (!credentialMembers.Any(name => body.Contains($"\"{name}\"")))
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
                logger.info($"[req] requestId: {requestId} {target} {WithoutCredentials(body)}");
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
                    var shown = value is string text ? WithoutCredentials(text) : $"{response.Bytes.Length} bytes";
                    logger.info($"resp {requestId} {shown}");
                }

                action(value);
                yield break;
            }

            if (response.StatusCode == BadRequest)
            {
                logger.warn($"Server responded with 400 Bad Request. Url: {target}. "
                    + $"Upload decoded: {request.Body is not null} : {WithoutCredentials(body)}. Response: {response.Text}");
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
