/*
 * TrackEvent numbers an event, turns it into JSON and gives it to the inherited Accept. The
 * overrides supply what is special to this collector: the request for a batch, the retry delay and
 * the error text.
 */
using Newtonsoft.Json.Linq;

namespace Vesperine.Analytics;

/// <summary>
/// Delivers events to the collector of picture statistics. They have no envelope, and all their nulls are written.
/// </summary>
public sealed class PicStatModule(string url) : BatchUploader(nameof(PicStatModule), layout, url)
{
    private const float sleepOnErrorBeforeResend = 30;

    private static readonly BatchStoreLayout layout = new("/picstat", "picstat-current", "attemptNum", writesNulls: true);

    public void TrackEvent(PicStatEvent evt, bool sendImmediately)
    {
        // Must come before FromObject: the JSON is a snapshot and would keep the old id.
        evt.eventId = store.NextEventId();
        var json = JObject.FromObject(evt);
        log.info(Describe(json));
        Accept(json, sendImmediately);
    }

    internal override HttpRequest? CreateRequest(Batch? batch, int attempt)
    {
        if (batch is null)
        {
            return null;
        }

        var request = Post(new JObject { ["events"] = new JArray(batch.events) });
        request.Headers["X-MORVALE-PROTOCOL-VERSION"] = "1.0";
        request.Headers["X-MORVALE-APP-ID"] = Constants.statAppId;
        return request;
    }

    /// <summary>
    /// A 503 gives 30 whatever the attempt number, while a 404 gives null.
    /// </summary>
    internal override float? RetryDelay(int status, int attempt) => status is >= 500 and <= 599 ? sleepOnErrorBeforeResend : null;

    internal override string DescribeHttpError(int status) => $"http error {status}.";
}
