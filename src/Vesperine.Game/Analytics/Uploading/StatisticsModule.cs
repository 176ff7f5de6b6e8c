/*
 * Numbers and logs each tracked event, then hands its JSON to the base uploader's Accept. The send
 * loop in WebUtility later asks CreateRequest for the post, and after an HTTP failure asks
 * RetryDelay whether to try again.
 */
using Newtonsoft.Json.Linq;
using Vesperine.Commerce;

namespace Vesperine.Analytics;

/// <summary>Delivers events to our own statistics collector.</summary>
public sealed class StatisticsModule(string defaultUrl) : StatEventUploader(nameof(StatisticsModule), "/stat2/", defaultUrl)
{
    private const int maxLastTrackedEvents = 10;

    private readonly Queue<StatEvent> lastTrackedEvents = [];

    public void TrackEvent(StatEvent evt, bool sendImmediately)
    {
        var json = Numbered(evt);
        log.info(Describe(json));
        if (Platform.isDev)
        {
            Remember(evt);
        }

        Accept(json, sendImmediately);
    }

    /// <summary>The last few events in a development build; null in any other.</summary>
    public List<StatEvent>? GetLastTrackedEvents(bool clearAfterGet)
    {
        // The list is a copy, so clearing the queue below leaves the caller's events intact.
        List<StatEvent>? events = Platform.isDev ? [.. lastTrackedEvents] : null;
        if (clearAfterGet)
        {
            lastTrackedEvents.Clear();
        }

        return events;
    }

    internal override HttpRequest? CreateRequest(Batch? batch, int attempt) => batch is null
        ? null
        : Post(new JObject { ["version"] = "1.0", ["events"] = new JArray(batch.events), ["attempt"] = attempt });

    /// <summary>
    /// For 404 and 502 to 599 the batch waits and is retried; for another failure, such as 400,
    /// null lets the send loop delete its files.
    /// </summary>
    internal override float? RetryDelay(int status, int attempt) =>
        status is 404 or (>= 502 and <= 599) ? BackOff(attempt) : null;

    private void Remember(StatEvent evt)
    {
        lastTrackedEvents.Enqueue(evt);
        if (lastTrackedEvents.Count > maxLastTrackedEvents)
        {
            // An eleventh event pushes out the oldest.
            lastTrackedEvents.Dequeue();
        }
    }
}
