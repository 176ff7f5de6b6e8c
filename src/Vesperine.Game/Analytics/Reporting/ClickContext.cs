/*
 * Carries the details of a click to StatsModule.OnClick, which gets them as a dictionary from
 * ToAnalyticsDict. A field left null gives no key, so a context with nothing set becomes an empty
 * dictionary, and OnClick then leaves it out.
 */
using Vesperine.AppCore;

namespace Vesperine.Analytics;

/// <summary>The optional details of a click event.</summary>
public sealed class ClickContext
{
    public string? productId;
    public string? priceValue;
    public string? priceCurrency;
    public int? value;
    public int? goal;
    public int? maxGoal;
    public string? rewardItem;
    public int? rewardValue;
    public int? tier;
    public string? cause;
    public List<string>? tooltips;
    public bool? pricesLoaded;

    public static ClickContext ForProduct(App app, string slotProductId)
    {
        // The price may be null. The product id is still reported then, without the price keys,
        // and pricesLoaded helps to tell why.
        var price = app.payController.GetPrice(slotProductId);
        return new ClickContext
        {
            productId = slotProductId,
            priceValue = price?.value,
            priceCurrency = price?.currency,
            pricesLoaded = app.payController.IsInitialized(),
        };
    }

    /// <summary>
    /// Only null is left out: a tier of 0 or a pricesLoaded of false is still written.
    /// </summary>
    public EventData ToAnalyticsDict() => new EventData()
        .WithOptional("productId", productId)
        .WithOptional("priceValue", priceValue)
        .WithOptional("priceCurrency", priceCurrency)
        .WithOptional("value", value)
        .WithOptional("goal", goal)
        .WithOptional("maxGoal", maxGoal)
        .WithOptional("rewardItem", rewardItem)
        .WithOptional("rewardValue", rewardValue)
        .WithOptional("tier", tier)
        .WithOptional("cause", cause)
        .WithOptional("tooltips", tooltips)
        .WithOptional("pricesLoaded", pricesLoaded);
}
