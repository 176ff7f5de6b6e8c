/*
 * Sorts each purchase onto one of two paths that both end in TrackSuccessPayment. A Windows Store
 * purchase goes there at once with corrected figures. Any other is stored by
 * ReceiptQueues.Enqueue, sent by the Sender, and reported only when the queue calls back after a
 * successful validation, which may be in a later session because the queue is a file. The Sender
 * sits on a node kept across scenes, so its schedule outlives scene changes.
 */
using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>
/// Has the game server validate each receipt in the background, and reports the accepted ones as revenue.
/// The player's reward was granted before, and never depends on the outcome.
/// </summary>
public sealed class PayValidationService
{
    private const string PersistentFileName = "/pay-validation-service.json";

    private static readonly Log log = Log.create(nameof(PayValidationService));

    private readonly App app;
    private readonly ReceiptQueues queues;
    private readonly Sender sender;

    public PayValidationService(App app)
    {
        this.app = app;
        queues = new ReceiptQueues(DataFolder.PathOf(PersistentFileName), TrackSuccessPayment);
        sender = Scene.Add(new Node(nameof(PayValidationService)) { KeptAcrossScenes = true }).Add(new Sender(queues));
    }

    public void OnPaymentReceipt(SimpleProduct sp)
    {
        if (Platform.isWsa)
        {
            TrackSuccessWSAPayment(sp);
        }
        else
        {
            ValidateOnServer(sp);
        }
    }

    private void ValidateOnServer(SimpleProduct sp)
    {
        // A missing price is logged but doesn't stop the receipt: it is still validated, and
        // TrackSuccessPayment then skips the Facebook event and leaves out the revenue value.
        if (sp.localizedPrice == null)
        {
            log.error($"No localized price for payment productId:{sp.inAppProductId}, receipt:{Redacted.Text}");
        }

        var user = new UserDataDto(app.player.userId, Device.Id, app.player.facebook.GetUserId());
        if (queues.Enqueue(sp.productReceipt ?? "", user, SimpleProductDto.From(sp)))
        {
            // Does nothing if a run is under way. That run still picks up the new receipt unless
            // it has already passed this store's queue; then the receipt waits for the next
            // minute's run.
            sender.RunSchedule();
        }
    }

    private void TrackSuccessPayment(SimpleProductDto product)
    {
        var (productId, currency, price, priceRaw, orderId, receiptId) = product;
        app.stats.OnInAppPurchaseConfirmed(price, priceRaw, currency, productId, orderId, receiptId);

        // The invariant culture keeps the decimal point whatever the device's language: 4.99 is
        // sent as "4.99", not "4,99".
        var revenue = price?.ToString(CultureInfo.InvariantCulture);
        if (price != null)
        {
            app.facebookModule.LogInAppPurchase((float)price, currency);
            log.info($"track to fb {revenue} {currency}");
        }

        var values = new Dictionary<string, string?>
        {
            ["af_content_id"] = productId,
            ["af_quantity"] = "1",
            ["af_revenue"] = revenue,
            ["af_currency"] = currency,
            ["order_id"] = orderId,
            ["af_receipt_id"] = receiptId,
        };
        // Absent values are dropped rather than sent empty, so a purchase without a price has no
        // af_revenue key at all.
        var known = values.Where(pair => pair.Value != null).ToDictionary(pair => pair.Key, pair => pair.Value!);
        app.services.attribution.SendEvent("af_purchase", known);
        log.info($"track to af {revenue} {currency}, oid:{orderId}, rid:{receiptId}");
    }

    /// <summary>
    /// This store's receipts can't be validated and its prices can't be trusted, so the catalogue's revenue is reported.
    /// </summary>
    private void TrackSuccessWSAPayment(SimpleProduct sp)
    {
        // A failure while reporting ends here in the log and can't reach the caller of
        // OnPaymentReceipt.
        try
        {
            log.info($"TrackSuccessWSAPayment - IAP data - inAppProductId: {sp.inAppProductId}\n  uiContext: {sp.uiContext}\n"
                + $"  localizedPrice: {sp.localizedPrice}\n  isoCurrencyCode: {sp.isoCurrencyCode}\n  priceRaw: {sp.priceRaw}\n"
                + $"  productReceipt: {Redacted.Text}\n  orderId: {sp.orderId}\n  receiptId: {sp.receiptId}\n");
            // A product missing from the catalogue is reported with a price of 0, not null, so the
            // Facebook event is still sent for it.
            var corrected = SimpleProductDto.From(sp) with
            {
                localizedPrice = InAppProducts.productMap.GetValueOrDefault(sp.inAppProductId)?.revenueInUsd ?? 0,
                isoCurrencyCode = "USD",
                priceRaw = app.payController.GetPrice(sp.inAppProductId)?.title ?? sp.priceRaw,
            };
            log.info($"TrackSuccessWSAPayment - Corrected IAP data - inAppProductId: {sp.inAppProductId}\n"
                + $"  localizedPrice: {corrected.localizedPrice}\n  isoCurrencyCode: USD\n  priceRaw: {corrected.priceRaw}\n");
            TrackSuccessPayment(corrected);
        }
        catch (Exception e)
        {
            log.error("Error:", e);
        }
    }
}
