/*
 * Joins the stored offers to the analytics events, the main screen's icon and the offer popup.
 * TrackGameplayMarkerAsync reports a marker, AddOffer stores an offer, TryGetOfferForShow finds it
 * and CreateOfferPopup counts the showing. A purchase starts in AddIapInProgressOffer, is marked
 * by OnPaySuccess or dropped by OnPayFailure, and ends in FinishActiveIapBundle after the popup
 * has granted the coins. Offers and purchases live in the storage, which writes them to disk as
 * they change.
 */
using System.Diagnostics.CodeAnalysis;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>
/// The client of the offer service: it keeps the offers, decides when one may be shown, and answers the service about each.
/// All it tells the service goes out as analytics events.
/// </summary>
public sealed class IncymoModule
{
    /// <summary>How many seconds an unpaid purchase blocks other offers.</summary>
    public const int iapBundleLifetime = 86400;

    private static readonly Log log = Log.create(nameof(IncymoModule));

    private readonly App app;
    private readonly StatsModule stats;
    private readonly IncymoOfferStorage storage;
    private readonly IncymoEventBtnCtl eventBtnCtl;
    private readonly IncymoMainScreenCtl mainScreenCtl;
    /// <summary>
    /// The popup created last, which may still be queued, until it finishes.
    /// </summary>
    private IncymoOfferPopup? activePopup;

    public IncymoModule(IncymoModuleProxy proxy, App app, StatsModule stats)
    {
        proxy.incymo = this;
        this.app = app;
        this.stats = stats;
        storage = new IncymoOfferStorage(DataFolder.PathOf("incymo-offers.json"), ServerTime.GetTimeUnixSeconds);
        storage.onTestStatusChanged += stats.OnIncymoOfferTest;
        storage.onOfferIgnore += offer => SendIncymoOfferResponse(offer, OfferResponseType.ignore);
        eventBtnCtl = new IncymoEventBtnCtl(this);
        mainScreenCtl = new IncymoMainScreenCtl(this);
    }

    public IReadOnlyList<IncymoOfferDto> offerList => storage.offerList;

    public void OnBeforeUpdateLastVisit(long lastVisit) => mainScreenCtl.OnBeforeUpdateLastVisit(lastVisit);

    public void OnGameStarted()
    {
        // A hand-over writes the record and then the offers, and the last run may have stopped between the two.
        storage.FinishPurchases(WasHandedOver);
        mainScreenCtl.OnGameStarted();
    }

    public void OnLvlLossToMainMenu() => mainScreenCtl.OnLvlLossToMainMenu();

    public void OnLvlLossResultsViewClosed(bool byCloseBtn) => mainScreenCtl.OnLvlLossResultsViewClosed(byCloseBtn);

    public UITask? MaybeOpenMainScreenOffer() => mainScreenCtl.MaybeOpenMainScreenOffer();

    public void InitScreenMain(ScreenButtonsPane screenButtonsPane, UITaskManager taskManager) =>
        eventBtnCtl.InitScreenMain(screenButtonsPane, taskManager);

    public void SetTestStatus(string? value) => storage.SetTestStatus(value);

    /// <summary>Stores an offer, unless another is running and it is not forced.</summary>
    public bool AddOffer(IncymoOfferDto offer, bool forceAdd)
    {
        // An active purchase blocks an unforced offer, even a new copy of its own; without one, a
        // running offer that is not fake and has another id does.
        if (!forceAdd && storage.GetAnotherOfferId(offer) is { } runningId)
        {
            log.info($"Cannot add offer, has another active offerId:{runningId}. Trying to add offer id:{offer.offerId}");
            SendIncymoOfferGet(offer, wasAdded: false);
            SendIncymoOfferResponse(offer, OfferResponseType.previousNotExpired, runningId);
            return false;
        }

        storage.AddOffer(offer);
        SendIncymoOfferGet(offer, wasAdded: true);
        return true;
    }

    public void RemoveOffer(string? offerId) => storage.RemoveOffer(offerId);

    public bool TryGetOfferForShow(GameplayMarker marker, [NotNullWhen(true)] out IncymoOfferDto? offer)
    {
        // Looks at the first stored offer of the marker that has no purchase, and takes it only
        // while it is unexpired and its show count is 0. An offer whose popup was already created
        // is therefore not found here again.
        offer = storage.GetOfferForShow(marker);
        return offer != null;
    }

    public IncymoOfferDto? FindOfferToOpen() => storage.FindOfferToOpen();

    public void TrackGameplayMarker(GameplayMarker marker) => _ = TrackGameplayMarkerAsync(marker);

    /// <summary>Reports a marker. When the task has succeeded, an offer that the service had for it is stored.</summary>
    public Task TrackGameplayMarkerAsync(GameplayMarker marker)
    {
        var waiting = storage.GetOfferForShow(marker);
        // A new occurrence of the marker ends its old one-shot offer. This comes before the
        // upload, which may bring a successor that a later removal would delete.
        storage.RemoveOneShotOffer(marker);
        var upload = stats.TrackGameplayMarker(marker);
        // A fake offer that was already waiting does not depend on the upload: the completed task
        // lets MaybeOpenOffer, which opens a popup only on a task that has succeeded, show it at
        // once.
        return waiting is { fakeValue: true } ? Task.CompletedTask : upload;
    }

    public void SendIgnoreResponseIfWasOffer(GameplayMarker marker)
    {
        if (TryGetOfferForShow(marker, out var offer))
        {
            SendIncymoOfferResponse(offer, OfferResponseType.ignore);
        }
    }

    /// <summary>The moment for a marker's offer has passed: tells the service so, once the marker's upload has ended.</summary>
    public void IgnoreOfferAfter(Task upload, GameplayMarker marker)
    {
        // IsCompleted is also true of a failed or cancelled upload, and the continuation below
        // likewise runs whatever the outcome. The offer is looked up only then, because the upload
        // may be what stores it.
        if (upload.IsCompleted)
        {
            SendIgnoreResponseIfWasOffer(marker);
        }
        else
        {
            upload.GetAwaiter().OnCompleted(() => SendIgnoreResponseIfWasOffer(marker));
        }
    }

    /// <summary>Counts a showing and builds the popup, which the caller starts or queues.</summary>
    public IncymoOfferPopup CreateOfferPopup(IncymoOfferDto offer)
    {
        // Counted at creation, so that TryGetOfferForShow no longer returns the offer while its
        // popup is queued. The first showing is thus reported with a count of 1.
        storage.CountShow(offer);
        var popup = activePopup = IncymoOfferPopup.Create(app, offer);
        popup.onFinish += () =>
        {
            // A newer popup may have taken the field by now, and the end of an older one must not
            // clear it.
            activePopup = activePopup == popup ? null : activePopup;
            eventBtnCtl.UpdateBtnVisibility();
            SendIncymoOfferResponse(offer, OfferResponseType.dismiss);
            SendIncymoOfferClose(offer);
        };
        return popup;
    }

    /// <summary>
    /// A paid purchase goes before an unpaid one, whatever its age. An unpaid one counts for 86400
    /// seconds: started at 1000, it is active up to 87399 and no longer at 87400.
    /// </summary>
    public IncymoBundleIapDto? GetActiveIapBundle() => storage.iapBundle;

    public bool HasActiveIapBundle() => storage.iapBundle != null;

    public bool HasPaidIapBundle() => storage.iapBundle is { wasPaid: true };

    /// <summary>
    /// Looks for the id that IncymoOfferRewardCommand records along with the coins, such as
    /// offer:b1:1000 for bundle b1 started at 1000. A match means that the coins must not be
    /// granted again.
    /// </summary>
    public bool WasHandedOver(IncymoBundleIapDto purchase) =>
        purchase.wasPaid && app.player.inAppProducts.latestTransactions.Contains(purchase.handOverId);

    public void CancelActiveIapBundle() => storage.CancelPurchase(storage.iapBundle);

    public void FinishActiveIapBundle() => storage.FinishActiveIapBundle();

    /// <summary>Reserves a bundle for the purchase that the caller is about to start; refused while another is active.</summary>
    public bool AddIapInProgressOffer(IncymoOfferDto offer, string? bundleId)
    {
        // The purchase is written to disk before the caller turns to the store, so a payment that
        // arrives after a restart can still be matched. An unknown bundle is refused too.
        if (!storage.StartPurchase(offer, bundleId))
        {
            return false;
        }

        SendIncymoOfferBuyClick(offer, bundleId);
        return true;
    }

    /// <summary>
    /// Marks the bundle paid. Its coins are handed over by the offer's popup: now if it is open, else when it next is.
    /// </summary>
    public IncymoBundleIapDto? OnPaySuccess(SimpleProduct sp, int purchaseId, InAppProduct inAppProduct)
    {
        // The payment is matched by product id to the latest unpaid purchase, even one that is
        // more than a day old. On null no event is sent.
        if (storage.SetActiveIapWasPaid(inAppProduct.productId) is not { } purchase)
        {
            return null;
        }

        SendBundleResponse(purchase, OfferResponseType.payment);
        SendInAppPurchaseItems(sp, purchase);
        // An open popup of another offer fails canHandOver. The icon is then refreshed instead,
        // and FindOfferToOpen gives it the paid offer.
        if (activePopup is { canHandOver: true })
        {
            activePopup.PlayPaymentReceived();
        }
        else
        {
            eventBtnCtl.UpdateBtnVisibility();
        }

        return purchase;
    }

    public void OnPayFailure(string productId)
    {
        if (storage.FindUnpaid(productId) is { } purchase)
        {
            // The response goes first: cancelling may drop an expired offer that only the purchase
            // kept, and SendBundleResponse needs the offer to recognise a fake one.
            SendBundleResponse(purchase, OfferResponseType.clickNoPurchase);
            storage.CancelPurchase(purchase);
        }
    }

    public void SendIncymoOfferShow(IncymoOfferDto offer) =>
        UnlessFake(offer, () => stats.OnIncymoOfferShow(offer.offerId, offer.showCount));

    public void SendIncymoOfferResponseInvalidOffer(string? errorMessage, string? offerText) =>
        stats.OnIncymoOfferResponseError(nameof(OfferResponseType.invalid_offer), errorMessage, offerText);

    private static void UnlessFake(IncymoOfferDto offer, Action report)
    {
        if (!offer.fakeValue)
        {
            report();
        }
    }

    private void SendIncymoOfferGet(IncymoOfferDto offer, bool wasAdded) =>
        UnlessFake(offer, () => stats.OnIncymoOfferGet(offer, wasAdded));

    private void SendIncymoOfferClose(IncymoOfferDto offer) => UnlessFake(offer, () => stats.OnIncymoOfferClose(offer.offerId));

    private void SendIncymoOfferBuyClick(IncymoOfferDto offer, string? bundleId) =>
        UnlessFake(offer, () => stats.OnIncymoOfferBuyClick(offer.offerId, bundleId));

    private void SendIncymoOfferResponse(IncymoOfferDto offer, OfferResponseType type, string? activeOfferId = null)
    {
        if (offer.fakeValue)
        {
            log.info($"Fake IncymoOfferResponse offerResponse: {type}, offerId: {offer.offerId}");
            return;
        }

        stats.OnIncymoOfferResponse(offer.offerId, type.ToString(), purchasedBundleId: null, timeOffer: false, activeOfferId);
    }

    private void SendBundleResponse(IncymoBundleIapDto purchase, OfferResponseType type)
    {
        if (storage.FindOffer(purchase.offerId) is { fakeValue: true })
        {
            log.info($"Fake IncymoOfferResponse offerResponse: {type}, bundleId: {purchase.bundleId}");
            return;
        }

        stats.OnIncymoOfferResponse(purchase.offerId, type.ToString(), purchase.bundleId, timeOffer: false, activeOfferId: null);
    }

    private void SendInAppPurchaseItems(SimpleProduct sp, IncymoBundleIapDto purchase)
    {
        var offer = storage.FindOffer(purchase.offerId);
        var bundle = offer?.FindBundle(purchase.bundleId);
        if (bundle == null)
        {
            log.error($"Unable to make items in SendInAppPurchaseItems: {(offer == null ? "offer" : "bundle")} not found");
        }

        // Without the bundle the payment is still reported, with an empty item list.
        List<Reward> items = bundle == null ? [] : [ItemReward.Coins(bundle.coinsCount)];
        stats.OnInAppPurchaseItems(
            sp.localizedPrice, sp.priceRaw, sp.isoCurrencyCode, sp.inAppProductId, items,
            offer: false, offerSegment: null, purchase, sp.orderId, sp.receiptId, sp.uiContext);
    }
}
