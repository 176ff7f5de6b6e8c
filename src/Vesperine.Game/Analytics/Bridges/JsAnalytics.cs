using Vesperine.Commerce;

namespace Vesperine.Analytics;

/// <summary>The purchase tracking of the page that hosts the game on our own site.</summary>
public static class JsAnalytics
{
    public static bool isSupported => Platform.isMv;

    public static void TrackPurchase(SimpleProduct product)
    {
        if (isSupported)
        {
            TrackEvent("purchase", new EventData
            {
                ["currency"] = product.isoCurrencyCode,
                ["transaction_id"] = product.orderId,
                ["value"] = product.localizedPrice,
                ["items"] = new EventData[] { new() { ["item_id"] = product.inAppProductId } },
            });
        }
    }

    /// <summary>Where an event would go to the hosting page. A desktop window has none, so it ends here.</summary>
    public static void TrackEvent(string name, EventData parameters)
    {
    }
}
