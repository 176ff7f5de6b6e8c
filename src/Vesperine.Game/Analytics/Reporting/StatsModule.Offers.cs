/*
 * Follows an offer from its arrival through showing, closing and the buy click to the response.
 * The offerId key, built by Offer, ties these events together. OnIncymoOfferResponseError and
 * OnIncymoOfferTest are the exceptions: they have no offer to name.
 */
using Vesperine.Commerce;

namespace Vesperine.Analytics;

// What becomes of the offer service's offers.
public sealed partial class StatsModule
{
    /// <summary>
    /// Keys whose value is null stay in the event, including bundles when the offer has no list.
    /// The name is reduced to its English text, so one offer reads the same for players of all
    /// languages.
    /// </summary>
    public void OnIncymoOfferGet(IncymoOfferDto offer, bool wasAdded) => TrackEvent("incymoOfferGet", new()
    {
        ["offerId"] = offer.offerId,
        ["offerName"] = NLS.GetEnTextFromHashtable(offer.offerName),
        ["createdAt"] = offer.createdAt,
        ["lifetime"] = offer.lifetime,
        ["marker"] = offer.marker,
        ["bundles"] = offer.bundles?.ConvertAll(Bundle),
        ["testStatus"] = offer.testStatus,
        ["wasAdded"] = wasAdded,
    });

    public void OnIncymoOfferShow(string? offerId, int showCount) =>
        TrackEvent("incymoOfferShow", Offer(offerId).With("showCount", showCount));

    public void OnIncymoOfferClose(string? offerId) => TrackEvent("incymoOfferClose", Offer(offerId));

    public void OnIncymoOfferBuyClick(string? offerId, string? bundleId) =>
        TrackEvent("incymoOfferBuyClick", Offer(offerId).With("bundleId", bundleId));

    /// <summary>
    /// The optional keys appear only when they say something: timeOffer is present as true or
    /// absent, never false.
    /// </summary>
    public void OnIncymoOfferResponse(
        string? offerId, string offerResponse, string? purchasedBundleId, bool timeOffer, string? activeOfferId) =>
        TrackEvent("incymoOfferResponse", Offer(offerId)
            .With("offerResponse", offerResponse)
            .WithOptional("purchasedBundle", purchasedBundleId)
            .WithFlag("timeOffer", timeOffer)
            .WithOptional("activeOfferId", activeOfferId));

    /// <summary>
    /// Shares its event type with OnIncymoOfferResponse; a reader can tell it by the missing
    /// offerId key.
    /// </summary>
    public void OnIncymoOfferResponseError(string offerResponse, string? errorMessage, string? offerText) =>
        TrackEvent("incymoOfferResponse", new EventData()
            .With("offerResponse", offerResponse)
            .WithOptional("error_message", errorMessage)
            .WithOptional("offer_text", offerText));

    public void OnIncymoOfferTest(string? testStatus) => TrackEvent("incymoOfferTest", new() { ["testStatus"] = testStatus });

    /// <summary>
    /// Sets the key even for a null id. Goods also uses it for the nested offer of a purchase, so a
    /// key added here shows up there too.
    /// </summary>
    private static EventData Offer(string? offerId) => new() { ["offerId"] = offerId };

    private static EventData Bundle(IncymoOfferBundleDto bundle) => new()
    {
        ["bundleId"] = bundle.bundleId,
        ["productId"] = bundle.productId,
        ["discount"] = bundle.discount,
        ["oldProductId"] = bundle.oldProductId,
        ["coinsCount"] = bundle.coinsCount,
    };
}
