/*
 * Sells products through a store, keeps their formatted prices and passes each payment to the
 * controller for granting. Initialize hands the product ids to the store, whose later
 * OnInitialized callback fills the price table, delivers pending payments and only then tells the
 * controller. BuyProductIdAsync just starts a purchase; its outcome returns through
 * ProcessPurchase or OnPurchaseFailed. New and pending payments alike go through Deliver.
 */
using System.Globalization;

namespace Vesperine.Commerce;

/// <summary>
/// The payment backend over a store. A payment is confirmed only after its grant, so it is delivered exactly once.
/// </summary>
public sealed class EnginePayService(PayControllerForService pc, IStore store) : PayService, IStoreListener
{
    private static readonly Log log = Log.create(nameof(EnginePayService));

    private IReadOnlyList<InAppProduct> iaps = [];
    private Dictionary<string, Price> prices = [];
    private bool initialized;
    /// <summary>
    /// Screen of the latest purchase handed to the store. A StoreTransaction carries no such
    /// context, so Grant attaches this one. It is still null when the first OnInitialized delivers
    /// payments left from an earlier run, because no purchase can start before that.
    /// </summary>
    private string? lastUiContext;

    /// <summary>Whole amounts show no decimals, and roubles never do.</summary>
    public static string FormatPriceValue(decimal amount, string currency) => currency == "RUB"
        ? amount.ToString("f0", CultureInfo.CurrentCulture)
        : amount.ToString("f2", CultureInfo.CurrentCulture).StripEnding(".00").StripEnding(",00");

    public void Initialize(IReadOnlyList<InAppProduct> iaps)
    {
        this.iaps = iaps;
        // Prices are formatted later with the current culture. A neutral one, such as "en", names
        // a language without a region, so it is replaced before the store can answer.
        if (CultureInfo.CurrentCulture.IsNeutralCulture)
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            log.info("Current culture is neutral. Switched to en-US");
        }

        try
        {
            store.Initialize(iaps.Select(iap => iap.productId), this);
        }
        catch (InvalidOperationException e)
        {
            log.error($"Cannot initialize: {e.Message}");
        }
    }

    public bool IsInitialized() => initialized;

    public Price? GetPrice(string productId) => prices.TryGetValue(productId, out var price) ? price : null;

    public bool IsSupportPayWindowCloseCallback() => true;

    public void BuyProductIdAsync(ProductContext context)
    {
        if (!initialized)
        {
            log.error("BuyProductID FAIL. Not initialized.");
            ReportFailure(context.productId, PurchaseFailureReason.StoreNotReady);
        }
        else if (store.FindProduct(context.productId) is { availableToPurchase: true } product)
        {
            log.info($"Purchasing product asynchronously: '{product.id}'");
            // Set before the call, since Grant reads it once the payment comes back. A refused
            // purchase leaves the earlier value in place.
            lastUiContext = context.uiContext;
            store.Purchase(product);
        }
        else
        {
            log.error("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase. Id: "
                + context.productId);
            ReportFailure(context.productId, PurchaseFailureReason.ProductUnavailable);
        }
    }

    public void RestorePurchases()
    {
        if (!initialized)
        {
            log.error("RestorePurchases FAIL. Not initialized.");
        }
        else if (!Platform.isIos)
        {
            log.info($"RestorePurchases FAIL. Not supported on this platform. Current = {Platform.platform}");
        }
        else
        {
            log.info("RestorePurchases started ...");
            store.RestoreTransactions(result =>
                log.info($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
        }
    }

    public void OnInitialized()
    {
        log.info("OnInitialized");
        initialized = true;
        // Prices must be in place before pc.OnInitialized below, which announces them to the
        // screens.
        prices = ReadPrices();
        // Deliver confirms payments, which takes them off the pending list, so the loop runs over
        // a copy.
        foreach (var transaction in store.pendingTransactions.ToList())
        {
            Deliver(transaction);
        }

        pc.OnInitialized();
    }

    public void OnInitializeFailed(string reason, string? message) =>
        log.warn(message == null ? $"OnInitializeFailed reason:{reason}" : $"OnInitializeFailed reason:{reason}, {message}");

    public void ProcessPurchase(StoreTransaction transaction)
    {
        // Comes before the delivery, so the window state is cleaned up even when the grant throws.
        pc.OnPayWindowClosed();
        Deliver(transaction);
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ReportFailure(product.id, reason);
        var message = $"OnPurchaseFailed: FAIL. Product: '{product.id}', PurchaseFailureReason: {reason}";
        if (reason is PurchaseFailureReason.UserCancelled or PurchaseFailureReason.Unknown)
        {
            log.info(message);
        }
        else
        {
            log.error(message);
        }
    }

    private static Price? PreparePrice(StoreProduct product)
    {
        // A zero price counts as missing: the product gets no table entry and GetPrice returns
        // null for it.
        if (product.localizedPrice == 0)
        {
            log.warn($"No localizedPrice for {product.id}");
            return null;
        }

        // Under en-US, 5 USD becomes "5.00" and then "5", 4.99 USD stays "4.99", and 99 RUB is
        // "99".
        return new Price(product.isoCurrencyCode, FormatPriceValue(product.localizedPrice, product.isoCurrencyCode));
    }

    private Dictionary<string, Price> ReadPrices()
    {
        var table = new Dictionary<string, Price>();
        foreach (var iap in iaps)
        {
            if (store.FindProduct(iap.productId) is not { } product)
            {
                log.warn($"No product in store: {iap.productId}");
            }
            else if (PreparePrice(product) is { } price)
            {
                table[iap.productId] = price;
            }
        }

        return table;
    }

    private void ReportFailure(string productId, PurchaseFailureReason reason)
    {
        pc.OnPayWindowClosed();
        pc.OnPayFailure(productId, reason.ToString());
    }

    private void Deliver(StoreTransaction transaction)
    {
        log.info($"ProcessPurchase: {Redacted.Text} for {transaction}");
        try
        {
            // If the game stopped between grant and confirmation, the store delivers the payment
            // again. The player record then shows the transaction, so it is only confirmed and not
            // paid out twice.
            if (!pc.WasGranted(transaction.transactionId))
            {
                Grant(transaction);
            }

            store.Confirm(transaction);
        }
        catch (Exception e)
        {
            // An exception skips Confirm, so the store keeps the payment pending. Catching it here
            // also lets the loop in OnInitialized go on to the next transaction.
            log.error($"The purchase {transaction} stays pending until the next start", e);
        }
    }

    private void Grant(StoreTransaction transaction)
    {
        if (store.ValidateReceipt(transaction.receipt) is not { } productIds)
        {
            log.warn("Invalid receipt, not unlocking content");
            return;
        }

        log.info("Receipt is valid");
        // What is granted follows the ids found in the receipt, not transaction.productId. Each
        // product is passed on with the same transaction.
        foreach (var productId in productIds)
        {
            if (store.FindProduct(productId) is { } product)
            {
                pc.ProcessEngineValidatedPurchase(product, transaction, lastUiContext);
            }
            else
            {
                log.error($"Unable to find product id: {productId}");
            }
        }
    }
}
