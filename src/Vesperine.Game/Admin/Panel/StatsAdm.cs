/*
 * Draws the Analytics section that AdmMainTab shows when it is unfolded. The URL controls all end
 * in the uploader's SetUrl, with null for a reset, so the text field shows the outcome on a later
 * pass. The two test buttons take different ways: one calls the stats module directly, the other
 * runs a purchase command through the executor.
 */
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>The Analytics section: where the statistics go, and events to test them with.</summary>
public sealed class StatsAdm(StatsModule stats, CommandExecutor commands)
{
    private readonly StringField analyticsUrlField = new("analyticsUrl:", 100);

    public void GuiAnalytics()
    {
        var uploader = stats.module;
        analyticsUrlField.RenderField(uploader.url, uploader.SetUrl, 400);
        Button("Reset analyticsUrl", 200, () => uploader.SetUrl(null));
        Button("Set DEV analyticsUrl", 200, () => uploader.SetUrl(StatsModule.analyticsUrlDev));
        Button("Set Prod analyticsUrl", 200, () => uploader.SetUrl(StatsModule.analyticsUrlProd));
        Gui.Space(5);
        // Read anew on each pass, so a new result shows up without a notification.
        Gui.Label("lastResultMsg: " + uploader.lastResultMsg, 500);
        Button("Track TestEvent", 200, stats.OnTestEvent);
        Button("CheckAndExecute TestPurchase", 250, BuyTestProduct);
        Gui.Space(10);
    }

    // It goes the way of a real purchase, so it really grants the coins.
    private void BuyTestProduct() => commands.ExecuteOrFail(new InAppPurchaseCommand(new SimpleProduct
    {
        inAppProductId = InAppProducts.vqCoinsFor1.productId,
        uiContext = nameof(AdmMainTab),
        isoCurrencyCode = "USD",
        localizedPrice = 1,
        priceRaw = "1",
        orderId = "test.orderId." + Rng.Range(0, int.MaxValue),
    }));
}
