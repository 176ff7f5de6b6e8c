/*
 * Runs purchases through EnginePayService against a FakeStore held in memory, and price lists
 * through a small WebPayService against the test server. The store's pending list is the state
 * that matters: a transaction leaves it only through Confirm, so an empty list means the payment
 * was consumed and a remaining entry means it is still owed. Coins are compared with the balance
 * taken in the constructor. Initialize has to run before a payment or purchase is tried, and it
 * also works off what is already pending.
 */
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Commerce;

public sealed class StorePaymentTests : IDisposable
{
    private const string Pack = "vq.coins_for_1";
    private const string Receipt = """{"Store":"AppleAppStore","TransactionID":"t","Payload":"SECRET"}""";

    private readonly TestApp t = new();
    private readonly FakeStore store = new();
    private readonly EnginePayService service;
    private readonly int startCoins;

    public StorePaymentTests()
    {
        service = new EnginePayService((PayControllerForService)t.app.payController, store);
        startCoins = t.player.items.GetCoins();
    }

    private int coinsGained => t.player.items.GetCoins() - startCoins;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Both transactions carry the same pack, worth 20 coins. "old" is already in the player's
    /// record, so it is confirmed without a grant and the total is 20, not 40. The payload of the
    /// receipt must not reach the log.
    /// </summary>
    [Fact]
    public void PendingPaymentsAreGrantedAtTheStartUnlessTheyWereBefore()
    {
        store.pending.AddRange([new("old", Pack, Receipt), new("new", Pack, Receipt)]);
        t.player.inAppProducts.AddTransaction("old");

        service.Initialize(InAppProducts.products);

        Assert.Equal(20, coinsGained);
        Assert.Empty(store.pending);
        Assert.DoesNotContain(t.host.Log, line => line.Contains("SECRET"));
    }

    /// <summary>
    /// Confirming comes after the grant, so a product that can't be granted leaves its payment in
    /// the list. One failing payment must not keep the service from becoming initialized.
    /// </summary>
    [Fact]
    public void APaymentWhoseGrantThrowsStaysPending()
    {
        store.paidFor = ["vq.unknown"];
        store.pending.Add(new("t", "vq.unknown", Receipt));
        t.host.ExpectError("stays pending");

        service.Initialize(InAppProducts.products);

        Assert.Single(store.pending);
        Assert.Contains("stays pending", Assert.Single(t.host.Errors));
        Assert.True(service.IsInitialized());
    }

    /// <summary>
    /// The receipt decides, not the product id on the transaction: both cases carry the same pack.
    /// Two paid products give 20 + 110 = 130 coins, while null gives none and the transaction is
    /// still consumed.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(new[] { Pack, "vq.coins_for_5" }, 130)]
    public void AReceiptGrantsWhatItPaysForAndIsConsumed(string[]? paidFor, int coins)
    {
        service.Initialize(InAppProducts.products);
        store.paidFor = paidFor;
        // Added after Initialize, which would otherwise have processed it before the call under
        // test.
        store.pending.Add(new("t", Pack, Receipt));

        service.ProcessPurchase(store.pending[0]);

        Assert.Equal(coins, coinsGained);
        Assert.Empty(store.pending);
    }

    /// <summary>
    /// FakeStore reports its products as not available, so the service refuses before Purchase,
    /// which would throw. The refusal must also release the offer marked as in progress.
    /// </summary>
    [Fact]
    public void AnUnavailableProductFreesTheOfferThatWaitedForIt()
    {
        service.Initialize(InAppProducts.products);
        t.app.incymo.AddIapInProgressOffer(Offers.Make("a", ServerTime.GetTimeUnixSeconds()), "a");
        t.host.ExpectError("Not purchasing product");

        service.BuyProductIdAsync(new ProductContext(Offers.Product, null));

        Assert.False(t.app.incymo.HasActiveIapBundle());
    }

    /// <summary>
    /// The first attempt gets no usable reply and leaves the service uninitialized, and a second
    /// Initialize recovers. For the repeated id "a" the entry with 35 and "OK" shows, a given title
    /// is used as it stands, and an id that isn't listed has no price.
    /// </summary>
    [Fact]
    public void AWebPriceListGivesPricesOnceItCouldBeRead()
    {
        var web = new WebPayService((PayControllerForService)t.app.payController);
        t.host.ExpectError("InitReadPrices fail");
        web.Initialize([]);
        t.host.Wait(3);
        Assert.False(web.IsInitialized());

        t.server.answer = _ => (200, """
            {"items": [{"id": "a", "priceValue": "1"},
                       {"id": "a", "priceValue": "35", "priceCurrency": "OK"},
                       {"id": "b", "priceTitle": "7 votes"}]}
            """);
        web.Initialize([]);
        t.host.WaitUntil(web.IsInitialized);

        Assert.Equal(("35 OK", "7 votes", null), (web.GetPrice("a")?.title, web.GetPrice("b")?.title, web.GetPrice("c")?.title));
    }

    private sealed class WebPayService(PayControllerForService pc) : CommonPayService(pc)
    {
        public override void Initialize(IReadOnlyList<InAppProduct> iaps) => InitReadPrices("http://127.0.0.1/prices");

        public override void BuyProductIdAsync(ProductContext context) => throw new NotSupportedException();
    }

    /// <summary>Lists every product and sells none: its payments are those that a test puts in.</summary>
    private sealed class FakeStore : IStore
    {
        public readonly List<StoreTransaction> pending = [];
        public string[]? paidFor = [Pack];

        public IReadOnlyList<StoreTransaction> pendingTransactions => pending;

        /// <summary>
        /// Calls back before returning, so tests can assert right after Initialize without waiting.
        /// </summary>
        public void Initialize(IEnumerable<string> productIds, IStoreListener listener) => listener.OnInitialized();

        public StoreProduct FindProduct(string productId) => new(productId, 1.19m, "USD", availableToPurchase: false);

        public void Purchase(StoreProduct product) => throw new NotSupportedException();

        public void Confirm(StoreTransaction transaction) => pending.Remove(transaction);

        public void RestoreTransactions(Action<bool> onResult) => throw new NotSupportedException();

        public IReadOnlyList<string>? ValidateReceipt(string receipt) => paidFor;
    }
}
