using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.Analytics;

/// <summary>
/// What the three uploaders share: events go to a <see cref="BatchStore"/> at once, and a <see cref="WebUtility"/> sends
/// them later. Each uploader says what its requests look like and which statuses it retries.
/// </summary>
public abstract class BatchUploader
{
    protected BatchUploader(string name, BatchStoreLayout layout, string url)
    {
        this.url = url;
        log = Log.create(name);
        store = new BatchStore(layout, log);
        webUtility = Scene.Spawn<WebUtility>(name);
        webUtility.Init(this);
    }

    public string url { get; protected set; }

    /// <summary>How the last request ended, for the admin panel.</summary>
    public string? lastResultMsg { get; internal set; }

    internal Log log { get; }

    internal BatchStore store { get; }

    protected WebUtility webUtility { get; }

    protected virtual bool verboseLog => false;

    public void Destroy() => webUtility.Node.Destroy();

    /// <summary>The next request, or null when there is nothing to send.</summary>
    /// <param name="batch">Null when no file waits.</param>
    /// <param name="attempt">Counts from 1, and again after each request that needed no retry.</param>
    internal abstract HttpRequest? CreateRequest(Batch? batch, int attempt);

    /// <summary>The seconds to wait before a refused request is repeated, or null to drop its batches.</summary>
    internal abstract float? RetryDelay(int status, int attempt);

    internal virtual void HandleReply(string text)
    {
    }

    /// <summary>The log line of a request that the collector refused.</summary>
    internal virtual string DescribeHttpError(int status) => $"http error {status}";

    internal void Verbose(string message)
    {
        if (verboseLog)
        {
            log.info(message);
        }
    }

    /// <summary>Closes the open batch, and schedules its upload.</summary>
    internal void FinalizeBatch()
    {
        if (store.FinalizeBatch() is { } batch)
        {
            Verbose($"Written batch with {batch.events.Count} event(s) to store: {batch.batchId} and created new batch");
            webUtility.RunSchedule();
        }
    }

    internal void MaybeFinalizeBatch()
    {
        if (store.isCurrentBatchReady)
        {
            FinalizeBatch();
        }
    }

    protected static string Describe(JObject evt) =>
        $"Event [{evt["eventType"]}] fired, data: {evt["eventData"]?.ToString(Formatting.None)}";

    protected HttpRequest Post(JObject body) => HttpRequest.PostJson(url, body.ToString(Formatting.None));

    protected void Accept(JObject evt, bool closeBatch)
    {
        store.Append(evt);
        Verbose("event added to batch");
        if (closeBatch || store.isCurrentBatchReady)
        {
            FinalizeBatch();
        }
        else
        {
            store.WriteCurrentState();
        }

        IOUtils.SyncFs();
    }
}
