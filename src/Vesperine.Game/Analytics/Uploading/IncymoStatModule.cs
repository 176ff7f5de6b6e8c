/*
 * Queues events in the batch store, builds signed requests that carry a batch, a gameplay marker
 * or both, and passes offers from the replies to the offer module. TrackEvent and
 * TrackGameplayMarker put the work in place and start the upload; CreateRequest picks it up, and
 * HandleReply deals with the answer. These last two are tied by markerInFlight: an offer gets the
 * marker of the last request built, so the pairing holds only while no further request is built in
 * between.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vesperine.Commerce;
using Vesperine.Protocol;

namespace Vesperine.Analytics;

/// <summary>
/// Delivers events and gameplay markers to the offer service, and hands the offers in its replies to the offer client.
/// </summary>
public sealed class IncymoStatModule(string serverUrl, IncymoModuleProxy incymoModuleProxy)
    : StatEventUploader(nameof(IncymoStatModule), "/stat-incymo/", serverUrl)
{
    private const long markerOnlyBatchId = -1;

    /// <summary>
    /// Holds one marker at most: a second one set before a request is built replaces the first.
    /// </summary>
    private GameplayMarkerData? markerToSend;
    private GameplayMarkerData? markerInFlight;

    public OneBooleanFile verboseLogFile { get; } = new("incymo-verbose-log");

    protected override bool verboseLog => verboseLogFile.value;

    /// <summary>
    /// Exactly one bundle is accepted. The [null] case comes before [var bundle], so ValidateBundle
    /// does not get null from here.
    /// </summary>
    public static Outcome<string> ValidateOffer(IncymoOfferDto offer) => offer switch
    {
        { offerId: null } => "Cannot add offer: offerId is null",
        { bundles: null or [] or [null] } => "Cannot add offer: no bundles",
        { bundles: [var bundle] } => ValidateBundle(bundle),
        _ => "Cannot add offer: invalid bundle count",
    };

    public void TrackEvent(StatEvent evt, StatEventPriority priority)
    {
        var json = Numbered(evt);
        if (verboseLog)
        {
            log.info(evt.eventData.Count > 0 ? Describe(json) : $"Event [{evt.eventType}] fired");
        }

        // A minor event waits in the open batch until that holds 100 events or is 60 seconds old;
        // a higher one closes it now. This precedes the abort below, so that the new run can find
        // the event in a file.
        Accept(json, closeBatch: priority > StatEventPriority.minor);
        if (priority == StatEventPriority.immediate)
        {
            webUtility.AbortSendingAndRunScheduleNow();
        }
    }

    /// <summary>
    /// Sends the marker at once, and only once. The task succeeds after any offer in the reply has been handed over, and is
    /// cancelled when the request fails or gives way to a newer one.
    /// </summary>
    public Task TrackGameplayMarker(GameplayMarker marker, string playerId)
    {
        log.info($"GameplayMarker: {marker}");
        markerToSend = new GameplayMarkerData(marker.ToString(), Guid.NewGuid().ToString(), playerId);
        // The marker is set first because closing the batch can already start the schedule.
        // Closing it lets waiting events travel with the marker.
        FinalizeBatch();
        return webUtility.AbortSendingAndRunScheduleNow();
    }

    internal override HttpRequest? CreateRequest(Batch? batch, int attempt)
    {
        // Taking the marker also clears it, so a repeated request goes without it, and one that
        // had only a marker is not repeated.
        markerInFlight = GetAndCleanMarkerToSend();
        if (batch is null && markerInFlight is null)
        {
            return null;
        }

        var body = new JObject();
        if (batch is { events.Count: > 0 })
        {
            body["events"] = new JArray(batch.events);
        }

        if (markerInFlight is not null)
        {
            body["gameplayMarkerData"] = JObject.FromObject(markerInFlight);
        }

        if (verboseLog)
        {
            log.info($"sending {batch?.batchId ?? markerOnlyBatchId}, body: {body.ToString(Formatting.None)}");
        }

        return Signed(Post(body), batch);
    }

    /// <summary>
    /// Retries whatever the status, so no batch is dropped: the wait is 20 seconds after attempt 1,
    /// 400 after attempt 2, and from attempt 3 on 1800, the cap on 8000 and above.
    /// </summary>
    internal override float? RetryDelay(int status, int attempt) => BackOff(attempt);

    internal override void HandleReply(string text)
    {
        try
        {
            var reply = StatMessageResp.Parse(text);
            var incymo = incymoModuleProxy.incymo!;
            if (reply.offer is { } offer)
            {
                offer.testStatus = reply.testStatus;
                HandOver(offer, text, incymo);
            }

            // Runs without an offer too, and passes null when the reply has no status.
            incymo.SetTestStatus(reply.testStatus);
        }
        catch (Exception error)
        {
            log.error("Error parsing response", error);
        }
    }

    /// <summary>
    /// The first check that fails gives the reason. A discount of 0 passes but a coinsCount of 0
    /// does not, and oldProductId may be null.
    /// </summary>
    private static Outcome<string> ValidateBundle(IncymoOfferBundleDto bundle) => bundle switch
    {
        _ when !IsOfferProduct(bundle.productId) => $"Cannot add offer: invalid productId {bundle.productId}",
        { oldProductId: { } old } when !IsOfferProduct(old) => $"Cannot add offer: invalid oldProductId {old}",
        { discount: < 0 } => $"Cannot add offer: negative discount or bonus in bundle {bundle.bundleId}",
        { coinsCount: <= 0 } => $"Cannot add offer: Bundle {bundle.bundleId} has coinsCount = {bundle.coinsCount}",
        { bundleId: null or "" } => "Cannot add offer: bundleId is null",
        _ => new Outcome<string>(success: true),
    };

    private static bool IsOfferProduct(string? productId) =>
        productId is not null && InAppProducts.incymoProductMap.ContainsKey(productId);

    private static HttpRequest Signed(HttpRequest request, Batch? batch)
    {
        request.Headers["X-MORVALE-STATS-VERSION"] = "2.0";
        request.Headers["X-MORVALE-APP-ID"] = Constants.statAppId;
        request.Headers["X-MORVALE-SIGNATURE"] = OfferSignature.Sign(request.Body, Constants.keys);
        if (batch is not null)
        {
            request.Headers["X-MORVALE-BATCH-ID"] = batch.batchId.ToString(CultureInfo.InvariantCulture);
        }

        return request;
    }

    private GameplayMarkerData? GetAndCleanMarkerToSend()
    {
        var marker = markerToSend;
        markerToSend = null;
        return marker;
    }

    private void HandOver(IncymoOfferDto offer, string replyText, IncymoModule incymo)
    {
        offer.marker = markerInFlight?.marker;
        log.info($"Got offer for marker {offer.marker}: {replyText}");
        // An offer is added only if its request carried a marker. An invalid offer is also
        // reported through the offer module with the full reply, while a missing marker is only
        // logged.
        if (markerInFlight is null)
        {
            log.warn("Cannot add offer: gameplayMarkerData was null");
        }
        else if (ValidateOffer(offer).Result(out var reason))
        {
            incymo.AddOffer(offer, forceAdd: false);
        }
        else
        {
            log.warn("Invalid offer: " + reason);
            incymo.SendIncymoOfferResponseInvalidOffer(reason, replyText);
        }
    }

    /// <summary>
    /// These names become the JSON members of gameplayMarkerData, so renaming one changes the
    /// request.
    /// </summary>
    private sealed record GameplayMarkerData(string marker, string markerId, string playerId);

    private sealed record StatMessageResp(string? testStatus, IncymoOfferDto? offer)
    {
        // The reply is another company's text: nothing in it may name a type, and a title that looks like a date is a title.
        private static readonly JsonSerializerSettings plainData = new()
        {
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
            NullValueHandling = NullValueHandling.Ignore,
        };

        /// <summary>
        /// An empty text or a JSON null deserializes to null; throwing here lets HandleReply log it
        /// like any other bad reply.
        /// </summary>
        public static StatMessageResp Parse(string text) =>
            JsonConvert.DeserializeObject<StatMessageResp>(text, plainData) ?? throw new JsonException("The reply is empty");
    }
}
