using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Commerce;

/// <summary>
/// Pays out the purchases that wait in the player record: bonus packs, until the live events and the player's segment are
/// known, and season passes, until a season runs.
/// </summary>
public sealed class DelayedIAPModule : UIEventSubscriber
{
    /// <summary>The bonus of a pack whose offer is no longer running.</summary>
    private const float FallbackBonusShare = 0.2f;

    private static readonly Log log = Log.create(nameof(DelayedIAPModule));

    private readonly App app;

    public DelayedIAPModule(App app)
    {
        this.app = app;
        Subscribe();
    }

    public void ProcessAllPurchases()
    {
        var anyPaid = false;
        foreach (var purchase in app.player.inAppProducts.delayed.ToList())
        {
            if (purchase.productId == InAppProducts.vqSeasonPass.productId)
            {
                ProcessSeasonPass(purchase);
            }
            else
            {
                anyPaid |= ProcessBonusOffer(purchase);
            }
        }

        if (anyPaid)
        {
            UIEventManager.OnEvent(new RefreshShopEvent());
        }
    }

    /// <returns>Whether the purchase was paid; if not, it stays queued.</returns>
    public bool ProcessBonusOffer(InAppDelayedDto? dto)
    {
        var segment = app.player.segmentation.playerSegment;
        if (dto == null
            || !app.player.inAppProducts.delayed.Contains(dto)
            || !app.happeningModule.metaDownloaded
            || segment == PlayerSegmentation.PlayerSegment.unknown)
        {
            return false;
        }

        var id = dto.productId ?? "";
        if (!InAppProducts.bonusProductToBaseProductMap.TryGetValue(id, out var baseId))
        {
            log.error($"Mapping not found for delayed productId: {id}");
        }

        var product = InAppProducts.productMap.GetValueOrDefault(id)
            ?? throw new InvalidOperationException($"Invalid productId: {id}");
        var pack = ShopInApps.Get(product) ?? throw new InvalidOperationException($"BankInApp template not found: {id}");
        var (bonus, happening) = FindBonus(baseId, pack.coins);
        List<Reward> rewards = [ItemReward.Coins(pack.coins + bonus)];

        // In one save, so that a stop between the two can't pay the pack twice.
        app.commands.ExecuteAllOrFail(
            new InAppPurchaseBonusOfferCommand(rewards, product), new MarkInAppProcessedCommand(dto.purchaseId));
        app.stats.OnInAppPurchaseItems(
            dto.localizedPrice, dto.priceRaw, dto.isoCurrencyCode, id, rewards,
            offer: true, segment.ToString(), incymoOffer: null, dto.orderId, dto.receiptId, dto.uiContext);

        // One purchase ends a bonus offer.
        if (happening != null)
        {
            app.commands.ExecuteOrFail(new FinishHappeningCommand(happening));
        }

        return true;
    }

    protected override void OnUiEvent(UIEvent e)
    {
        if (e is BuyInAppEvent { delayedDto: { } purchase } && ProcessBonusOffer(purchase))
        {
            UIEventManager.OnEvent(new RefreshShopEvent());
        }
    }

    private void ProcessSeasonPass(InAppDelayedDto purchase)
    {
        var season = app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.seasonPassSunflower, ServerTime.GetUtcNow());
        if (season is { state.seasonPassSunflower.activated: false })
        {
            app.commands.ExecuteAllOrFail(
                new InAppPurchaseSeasonPassCommand(season), new MarkInAppProcessedCommand(purchase.purchaseId));
        }
    }

    private (int bonus, ActiveHappening? happening) FindBonus(string? baseId, int coins) =>
        baseId != null && HappeningMetaBonusOffer.GetActiveBonusOfferProduct(app, baseId, out var offered, out var happening)
            ? (offered.bonus, happening)
            : ((int)(coins * FallbackBonusShare), null);
}
