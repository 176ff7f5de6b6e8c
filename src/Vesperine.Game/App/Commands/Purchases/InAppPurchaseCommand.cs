/*
 * Takes a completed purchase along one of three routes: a bundle goes to the incymo module, a
 * delayed product is stored for later, and anything else is paid out at once through PayOut and
 * TakeRewards. Execute then records the receipt id, reports the purchase, hands over the receipt
 * and raises BuyInAppEvent. The piggy banks and the season pass need extra care, since a payment
 * can arrive when their event isn't running.
 */
using Vesperine.Analytics;
using Vesperine.Commerce;
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Pays out a completed store purchase, reports it, and hands its receipt over for validation.</summary>
public sealed class InAppPurchaseCommand(SimpleProduct sp) : PurchaseCommand
{
    private const string PlainBankContext = "PiggyBankPopup";
    private const string GoldBankContext = "GoldPiggyBankPopup";

    private static readonly Log log = Log.create<InAppPurchaseCommand>();

    private string productId => sp.inAppProductId;

    public override void Execute(App app)
    {
        var player = app.player;
        // On iOS a blank or already recorded receipt id ends here, before anything is paid or
        // reported.
        if (Platform.isIos && !IsNewTransaction(player))
        {
            return;
        }

        var purchaseId = GeneratePurchaseId();
        var product = InAppProducts.productMap[productId];
        JsAnalytics.TrackPurchase(sp);

        // Null means that nothing was paid here, while a season pass gives an empty list; Report
        // treats the two differently.
        List<Reward>? rewards = null;
        IncymoBundleIapDto? bundle = null;
        InAppDelayedDto? delayedDto = null;
        if (InAppProducts.incymoProductMap.ContainsKey(productId))
        {
            bundle = app.incymo.OnPaySuccess(sp, purchaseId, product);
        }
        else if (product.delayed)
        {
            delayedDto = ToDelayed(purchaseId);
            player.inAppProducts.delayed.Add(delayedDto);
        }
        else
        {
            rewards = PayOut(app, product, purchaseId);
        }

        // Every store delivers a transaction again until it is confirmed; this list tells the repeat from a new purchase.
        EngineLog.Info("Saving applied transaction " + sp.receiptId);
        // Recorded only after the chosen route has returned, so a payout that throws doesn't leave
        // its receipt marked as applied.
        player.inAppProducts.AddTransaction(sp.receiptId);

        Report(app.stats, product, rewards, bundle);
        HandOverReceipt(app);
        UIEventManager.OnEvent(new BuyInAppEvent(productId, rewards, sp, delayedDto));

        // Someone who is already a payer keeps the level stored earlier.
        if (!player.tracking.IsPayer)
        {
            player.tracking.firstPurchaseLevel = player.progress.level;
        }

        // For a delayed product this waits for InAppPurchaseBonusOfferCommand, which marks the
        // segment when it pays out.
        if (!product.delayed)
        {
            player.segmentation.MarkAsObsolete();
        }
    }

    public override (string name, string value)[] Args() => [Arg("productId", productId)];

    /// <summary>
    /// The mask keeps the low 31 bits, so the id lies between 0 and int.MaxValue and the cast can't
    /// overflow.
    /// </summary>
    private static int GeneratePurchaseId() => (int)((Rng.Range(int.MinValue, int.MaxValue) ^ Time.UtcNow.Ticks) & int.MaxValue);

    /// <summary>
    /// Reads the balance before clearing it: a bank of 80 drops to 0, is announced as 80 and
    /// returns a reward of 80 coins, which PayOut then grants.
    /// </summary>
    private static List<Reward> EmptyBank(App app, ItemId bank, Func<int, UIEvent> announce)
    {
        var coins = app.player.items.GetAmount(bank);
        app.player.items.SetAmount(bank, 0);
        UIEventManager.OnEvent(announce(coins));
        return [ItemReward.Coins(coins)];
    }

    private bool IsNewTransaction(Player player)
    {
        if (string.IsNullOrWhiteSpace(sp.receiptId))
        {
            EngineLog.Warn("Empty receiptId for receipt: $" + Redacted.Text);
            return false;
        }

        if (player.inAppProducts.latestTransactions.Contains(sp.receiptId))
        {
            EngineLog.Warn("Aborting execution: already been applied");
            return false;
        }

        return true;
    }

    private List<Reward> PayOut(App app, InAppProduct product, int purchaseId)
    {
        // Comes first because it throws for a product it can't handle, before any sound, animation
        // or grant.
        var rewards = TakeRewards(app, product, purchaseId);
        Sounds.PlayCoinsBuy();
        MaybeEnqueueDefaultCoinsAnimation(app, rewards);
        Grant(app, rewards);
        return rewards;
    }

    private List<Reward> TakeRewards(App app, InAppProduct product, int purchaseId)
    {
        if (product.shop)
        {
            var pack = ShopInApps.Get(product)
                ?? throw new InvalidOperationException("BankInApp template not found: " + productId);
            UIEventManager.OnEvent(new BeforeBuyShopEvent(product));
            return [ItemReward.Coins(pack.coins)];
        }

        // The product names the bank, not the running event: a payment may complete after its event has ended.
        if (HappeningMetaGoldPiggy.CoinItemOf(productId) is { } goldBank
            && (product != InAppProducts.vqPiggyFor3 || WasSoldAsGoldBank(app)))
        {
            return EmptyBank(app, goldBank, coins => new BeforeBuyGoldPiggyEvent(coins));
        }

        if (product == InAppProducts.vqSeasonPass)
        {
            UnlockSeasonPass(app, purchaseId);
            return [];
        }

        // The shared product arrives here once it is judged not to be a gold bank sale.
        return product == InAppProducts.vqPiggyFor3
            ? EmptyBank(app, ItemId.piggyCoin, coins => new BeforeBuyPiggyEvent(coins))
            : throw new InvalidOperationException("Cannot properly handle iap " + productId);
    }

    private void UnlockSeasonPass(App app, int purchaseId)
    {
        var now = ServerTime.GetUtcNow();
        if (app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.seasonPassSunflower, now) is { } season)
        {
            new InAppPurchaseSeasonPassCommand(season).Execute(app);
            return;
        }

        // The season has just ended, or the payment arrived at start-up, ahead of the definitions that say which one runs.
        log.warn("A season pass was paid while no season is running; it waits for one");
        // The purchase is still reported as an ordinary one, with an empty reward list, and
        // BuyInAppEvent carries no delayed record.
        app.player.inAppProducts.delayed.Add(ToDelayed(purchaseId));
    }

    /// <summary>The plain bank and the smallest gold one share a product, and after a restart its seller is unknown.</summary>
    private bool WasSoldAsGoldBank(App app)
    {
        // A known context settles the question; any other value, null included, falls through to
        // the running events and then the balances.
        if (sp.uiContext is GoldBankContext or PlainBankContext)
        {
            return sp.uiContext == GoldBankContext;
        }

        var now = ServerTime.GetUtcNow();
        if (app.happeningModule.GetActiveHappenings(now, meta => meta.goldPiggy?.productId == productId).Any())
        {
            return true;
        }

        // The last resort picks gold only if no plain bank event runs and gold holds strictly
        // more: 40 against 10 is gold, 20 against 20 is plain.
        return app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.piggy, now) is null
            && ItemId.goldPiggyCoin3.GetAmount(app) > ItemId.piggyCoin.GetAmount(app);
    }

    /// <summary>
    /// Copies what a later payout needs to identify the purchase. The product receipt is left out,
    /// as HandOverReceipt deals with it in this same run.
    /// </summary>
    private InAppDelayedDto ToDelayed(int purchaseId) => new()
    {
        purchaseId = purchaseId,
        productId = productId,
        orderId = sp.orderId,
        receiptId = sp.receiptId,
        uiContext = sp.uiContext,
        isoCurrencyCode = sp.isoCurrencyCode,
        localizedPrice = sp.localizedPrice,
        priceRaw = sp.priceRaw,
    };

    /// <summary>
    /// A coin pack sends two reports, its items and the purchase. A season pass also sends both,
    /// with an empty list. A delayed product sends only the payment report.
    /// </summary>
    private void Report(StatsModule stats, InAppProduct product, List<Reward>? rewards, IncymoBundleIapDto? bundle)
    {
        if (rewards is not null)
        {
            Send(stats.OnInAppPurchaseItems);
        }

        Send(product.delayed ? stats.OnInAppPurchasePayment : stats.OnInAppPurchase);

        void Send(PurchaseReport report) => report(
            sp.localizedPrice, sp.priceRaw, sp.isoCurrencyCode, productId, rewards,
            offer: false, offerSegment: null, bundle, sp.orderId, sp.receiptId, cause: sp.uiContext);
    }

    private void HandOverReceipt(App app)
    {
        // With a receipt, the purchase goes to validation; without one, it is reported as
        // confirmed straight away.
        if (sp.productReceipt is not null)
        {
            app.payValidation.OnPaymentReceipt(sp);
        }
        else
        {
            app.stats.OnInAppPurchaseConfirmed(
                sp.localizedPrice, sp.priceRaw, sp.isoCurrencyCode, productId, sp.orderId, sp.receiptId);
        }
    }

    /// <summary>
    /// Gives the three stats methods one shape, so Send can pass them the same arguments.
    /// </summary>
    private delegate void PurchaseReport(
        decimal? price, string? rawPrice, string? currency, string productId, List<Reward>? rewards,
        bool offer, string? offerSegment, IncymoBundleIapDto? bundle, string? orderId, string? receiptId, string? cause);
}
