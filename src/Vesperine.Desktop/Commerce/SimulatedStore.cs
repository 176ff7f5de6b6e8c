/*
 * Simulates purchases from the price list to the confirmed payment. Initialize must come first: it
 * sets the listener that later answers go to, lists the products and loads the ledger of
 * unconfirmed payments. Purchase asks in a dialog, OnAnswer records an agreed payment and then
 * hands it to the listener, and it stays pending until Confirm removes it. Answers to the listener
 * are delayed by Later.
 */
using Newtonsoft.Json;
using Vesperine.Commerce;
using Vesperine.Engine;
using Vesperine.Framework;
using Vesperine.Protocol;

namespace Vesperine.Desktop;

/// <summary>
/// A store that takes no money. Like a real one it answers late, signs its receipts, and keeps each payment on disk until
/// the game has confirmed it.
/// </summary>
public sealed class SimulatedStore(StoreSettings settings, KeySettings keys) : IStore
{
    private const float AnswerSeconds = 0.2f;
    private const decimal LowestPriceInUsd = 0.09m;

    private static readonly Log Log = Log.create(nameof(SimulatedStore));

    private Dictionary<string, StoreProduct> products = [];
    private List<StoreTransaction> pending = [];
    private IStoreListener listener = null!;
    /// <summary>
    /// The product being sold, from Purchase until the delayed answer in OnAnswer; null when
    /// another sale may start.
    /// </summary>
    private StoreProduct? selling;

    public IReadOnlyList<StoreTransaction> pendingTransactions => pending;

    private static string LedgerPath => DataFolder.PathOf("simulated-store.json");

    // The other platforms have no receipt format of their own.
    private static string StoreName =>
        Platform.isAmazon ? StoreReceipts.Amazon : Platform.isIos ? StoreReceipts.AppStore : StoreReceipts.GooglePlay;

    public void Initialize(IEnumerable<string> productIds, IStoreListener listener)
    {
        this.listener = listener;
        if (settings.Failure == StoreFailure.Offline)
        {
            Later(() => listener.OnInitializeFailed("PurchasingUnavailable", "the simulated store is set to be offline"));
            return;
        }

        products = productIds.ToDictionary(id => id, ListProduct);
        pending = ReadLedger();
        Later(listener.OnInitialized);
    }

    public StoreProduct? FindProduct(string productId) => products.GetValueOrDefault(productId);

    public void Purchase(StoreProduct product)
    {
        // One window at a time. After a double click, the first one's answer serves both.
        if (selling != null)
        {
            if (selling != product)
            {
                Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.Unknown));
            }

            return;
        }

        selling = product;
        var amount = EnginePayService.FormatPriceValue(product.localizedPrice, product.isoCurrencyCode);
        var question = new SimulationDialog.Question(
            TextId.simulated_store_title.GetText(),
            Art.Store.stall,
            Describe(product.id),
            TextId.simulated_store_note.GetText(),
            TextId.simulated_store_pay.GetText(Price.Format(product.isoCurrencyCode, amount)));
        SimulationDialog.Ask(question, paid => OnAnswer(product, paid));
    }

    /// <summary>
    /// If the write throws, the exception reaches the caller and the transaction stays pending.
    /// </summary>
    public void Confirm(StoreTransaction transaction) => WriteLedger([.. pending.Where(other => other != transaction)]);

    public void RestoreTransactions(Action<bool> onResult) => Later(() =>
    {
        // Confirm replaces the pending list and doesn't change it in place, so a listener that
        // confirms during ProcessPurchase doesn't disturb this loop.
        pending.ToList().ForEach(listener.ProcessPurchase);
        onResult(true);
    });

    public IReadOnlyList<string>? ValidateReceipt(string receipt) =>
        StoreReceipts.Verify(receipt, keys) is { } purchase ? [purchase.ProductId] : null;

    private static void Later(Action answer) => AsyncUtils.WaitFor(AnswerSeconds, answer);

    private static string Describe(string productId) => productId switch
    {
        _ when InAppProducts.incymoProductMap.ContainsKey(productId) => TextId.incymoOffer_title.GetText(),
        _ when ShopInApps.Get(productId) is { } pack => TextId.simulated_store_coins.GetText(pack.coins),
        _ when productId == InAppProducts.vqSeasonPass.productId => TextId.simulated_store_seasonPass.GetText(),
        _ => TextId.simulated_store_piggy.GetText(),
    };

    private static List<StoreTransaction> ReadLedger()
    {
        try
        {
            var json = File.Exists(LedgerPath) ? File.ReadAllText(LedgerPath) : "[]";
            return JsonConvert.DeserializeObject<List<StoreTransaction>>(json) ?? [];
        }
        catch (JsonException)
        {
            // The call that sets the file aside sits inside the message; without this line the
            // next write would replace the damaged ledger.
            Log.error($"The ledger is damaged and was set aside as {FileUtils.SetAside(LedgerPath)}");
            return [];
        }
    }

    private void WriteLedger(List<StoreTransaction> transactions)
    {
        // The file comes first: if writing it throws, pending keeps its old list, and TakePayment
        // can report that nothing was taken.
        FileUtils.WriteAllText(LedgerPath, JsonConvert.SerializeObject(transactions));
        pending = transactions;
    }

    private StoreProduct ListProduct(string id)
    {
        // Without the lower limit, a product with no revenue would cost -1 in RUB and -0.01 in
        // PLN.
        var usd = Math.Max(InAppProducts.productMap[id].revenueInUsd, LowestPriceInUsd);
        // For 1.99 USD this gives 1.59 GBP, 300 JPY (29.85 up to 30, times 10), 179 RUB (17.91 up
        // to 18, times 10, less 1) and 7.99 PLN. EUR takes the dollar figure unchanged.
        var price = settings.Currency switch
        {
            StoreCurrency.GBP => Math.Round(usd * 0.8m, 2),
            StoreCurrency.JPY => Math.Ceiling(usd * 15) * 10,
            StoreCurrency.RUB => Math.Ceiling(usd * 9) * 10 - 1,
            StoreCurrency.PLN => Math.Ceiling(usd * 4) - 0.01m,
            _ => usd,
        };
        return new StoreProduct(id, price, settings.Currency.ToString(), settings.Failure != StoreFailure.Unavailable);
    }

    private void OnAnswer(StoreProduct product, bool paid)
    {
        // The payment is recorded before the delay, so if the game closes meanwhile, the next
        // Initialize finds it in the ledger.
        var transaction = paid && settings.Failure != StoreFailure.Declined ? TakePayment(product) : null;
        Later(() =>
        {
            // Cleared before the listener is called, so that it can start another purchase from
            // its callback.
            selling = null;
            if (transaction != null)
            {
                listener.ProcessPurchase(transaction);
            }
            else
            {
                // A payment that couldn't be written also counts as declined, since paid is true
                // but there is no transaction.
                var reason = paid ? PurchaseFailureReason.PaymentDeclined : PurchaseFailureReason.UserCancelled;
                listener.OnPurchaseFailed(product, reason);
            }
        });
    }

    /// <summary>Null when the payment could not be recorded, and so was not taken.</summary>
    private StoreTransaction? TakePayment(StoreProduct product)
    {
        var purchase = new StorePurchase(
            StoreName, $"sim-{Guid.NewGuid():N}", product.id, new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds());
        // ValidateReceipt checks with the store's own keys, so a receipt signed with this other
        // key fails there, although the payment is recorded and delivered like any other.
        var signingKeys = settings.Failure == StoreFailure.ForgedReceipt ? new KeySettings { StoreReceipt = [0] } : keys;
        var transaction = new StoreTransaction(purchase.TransactionId, product.id, StoreReceipts.Issue(purchase, signingKeys));
        try
        {
            WriteLedger([.. pending, transaction]);
            return transaction;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
