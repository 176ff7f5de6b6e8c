/*
 * Reports purchases, spending, rewards and shop clicks. The purchase events share their keys
 * through Payment, which covers the price and receipt, and Goods, which covers what was bought;
 * the virtual ones start from the play session instead. WithMissing joins the parts, so on a clash
 * of keys the earlier part wins.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Analytics;

// Purchases, spending, rewards and the shop.
public sealed partial class StatsModule
{
    public void OnInAppPurchase(
        decimal? price, string? rawPrice, string? currency, string? productId, IEnumerable<Reward>? items, bool offer,
        string? offerSegment, IncymoBundleIapDto? incymoOffer, string? orderId, string? receiptId, string? cause) =>
        TrackEvent("inAppPurchase", Payment(price, rawPrice, currency, productId, orderId, receiptId)
            .WithMissing(Goods(items, offer, offerSegment, incymoOffer, cause)));

    public void OnInAppPurchasePayment(
        decimal? price, string? rawPrice, string? currency, string? productId, IEnumerable<Reward>? items, bool offer,
        string? offerSegment, IncymoBundleIapDto? incymoOffer, string? orderId, string? receiptId, string? cause) =>
        TrackEvent("inAppPurchasePayment", Payment(price, rawPrice, currency, productId, orderId, receiptId)
            .WithMissing(Goods(items, offer, offerSegment, incymoOffer, cause)));

    /// <summary>
    /// Differs from the two events above by adding the inventory as it stands at the call, so call
    /// it when the inventory is in the state to be reported.
    /// </summary>
    public void OnInAppPurchaseItems(
        decimal? price, string? rawPrice, string? currency, string? productId, IEnumerable<Reward>? items, bool offer,
        string? offerSegment, IncymoBundleIapDto? incymoOffer, string? orderId, string? receiptId, string? cause) =>
        TrackEvent("inAppPurchaseItems", Payment(price, rawPrice, currency, productId, orderId, receiptId)
            .WithMissing(Goods(items, offer, offerSegment, incymoOffer, cause))
            .WithMissing(Inventory()));

    /// <summary>
    /// Carries only the payment keys, so the goods have to be looked up in the other purchase
    /// events, for example by platformReceiptId.
    /// </summary>
    public void OnInAppPurchaseConfirmed(
        decimal? price, string? rawPrice, string? currency, string? productId, string? orderId, string? receiptId) =>
        TrackEvent("inAppPurchaseConfirmed", Payment(price, rawPrice, currency, productId, orderId, receiptId));

    /// <summary>Raises nothing: the collectors have no event for it.</summary>
    public void OnInAppPurchaseStarted(string productId, string? uiContext)
    {
    }

    /// <inheritdoc cref="OnInAppPurchaseStarted"/>
    public void OnInAppPurchaseFailed(string productId, string reason)
    {
    }

    public void OnVirtPurchase(string purchaseType, int price, ShopUiContext uiContext) => TrackEvent("virtPurchase", Session()
        .With("purchaseType", purchaseType)
        .With("price", price)
        .With("uiContext", uiContext.ToString())
        .WithMissing(Inventory()));

    /// <summary>
    /// The items key is set even when rewards is null, unlike in Goods, which leaves it out.
    /// </summary>
    public void OnReward(string rewardType, int rewardTier, IEnumerable<Reward>? rewards) => TrackEvent("reward", Session()
        .With("rewardType", rewardType)
        .With("rewardTier", rewardTier)
        .With("items", PrepareItems(rewards))
        .WithMissing(Inventory()));

    /// <summary>
    /// Records whether the pay controller was initialized, so that a visit to a shop without prices
    /// can be told apart.
    /// </summary>
    public void OnBankEntrance(ShopUiContext uiContext) => TrackEvent("bankEntrance", SessionAndInventory()
        .With("uiContext", uiContext.ToString())
        .With("pricesLoaded", app.payController.IsInitialized()));

    /// <summary>
    /// The details are attached only if at least one is set: a null context and a context with no
    /// fields set both leave clickContext out.
    /// </summary>
    public void OnClick(ButtonId buttonId, ClickContext? clickContext, int count = 1) => TrackEvent("click", SessionAndInventory()
        .With("buttonId", buttonId.ToString())
        .With("count", count)
        .WithOptional("clickContext", clickContext?.ToAnalyticsDict() is { Count: > 0 } details ? details : null));

    /// <summary>
    /// The product and receipt keys are written in any case. A missing half of the receipt leaves
    /// its side empty: order "A1" without a receipt gives "A1|", and with neither the text is "|".
    /// The price, its text and the currency are left out when null.
    /// </summary>
    private static EventData Payment(
        decimal? price, string? rawPrice, string? currency, string? productId, string? orderId, string? receiptId) =>
        new EventData()
            .With("productId", productId)
            .With("platformReceiptId", $"{orderId}|{receiptId}")
            .WithOptional("price", price)
            .WithOptional("rawPrice", PriceText(price, rawPrice))
            .WithOptional("currency", currency);

    /// <summary>
    /// The store's own text wins. If it is null or blank, the number is written with a point in any
    /// culture, so 4.99 gives "4.99"; with neither, the result is null and Payment leaves rawPrice
    /// out.
    /// </summary>
    private static string? PriceText(decimal? price, string? rawPrice) =>
        string.IsNullOrWhiteSpace(rawPrice) ? price?.ToString(CultureInfo.InvariantCulture) : rawPrice;

    /// <summary>
    /// The offer flag is written even when false, while the other keys are optional. Null items
    /// give no key, but an empty list gives an empty dictionary, which is written. A bundle becomes
    /// a nested dictionary of its offer and bundle ids.
    /// </summary>
    private static EventData Goods(
        IEnumerable<Reward>? items, bool offer, string? offerSegment, IncymoBundleIapDto? bundle, string? cause) =>
        new EventData()
            .With("offer", offer)
            .WithOptional("items", PrepareItems(items))
            .WithOptional("offerSegment", offerSegment)
            .WithOptional("incymoOffer", bundle is null ? null : Offer(bundle.offerId).With("bundleId", bundle.bundleId))
            .WithOptional("cause", cause);

    /// <summary>The amount of each thing granted; two rewards of the same thing add up.</summary>
    private static Dictionary<string, long>? PrepareItems(IEnumerable<Reward>? rewards) => rewards
        ?.AggregateBy(reward => reward.StatisticsKey(), 0L, (sum, reward) => sum + (int)reward.StatisticsValue())
        .ToDictionary();
}
