using Newtonsoft.Json;
using Vesperine.Analytics;

namespace Vesperine.Commerce;

/// <summary>
/// The offers, and the purchases of their bundles, kept in one file. A purchase stays until it fails or is handed over, however
/// late the payment comes, and so does its offer. An unpaid one merely stops blocking other offers after a day.
/// </summary>
public sealed class IncymoOfferStorage
{
    private static readonly Log log = Log.create(nameof(IncymoOfferStorage));

    private readonly string path;
    private readonly Func<long> nowSeconds;
    private readonly List<IncymoOfferDto> offers = [];
    private readonly List<IncymoBundleIapDto> purchases = [];

    public IncymoOfferStorage(string path, Func<long> nowSeconds)
    {
        this.path = path;
        this.nowSeconds = nowSeconds;
        if (File.Exists(path))
        {
            ReadOffers();
        }
    }

    public event Action<string?>? onTestStatusChanged;

    /// <summary>An offer is removed that the player never saw.</summary>
    public event Action<IncymoOfferDto>? onOfferIgnore;

    public IReadOnlyList<IncymoOfferDto> offerList => offers;

    public string? testStatus { get; private set; }

    /// <summary>The purchase that waits for its hand-over, else the one started within the last day.</summary>
    public IncymoBundleIapDto? iapBundle => purchases.Find(purchase => purchase.wasPaid) ?? purchases.Find(IsRecent);

    public IncymoOfferDto? FindOffer(string? offerId) => offers.Find(offer => offer.offerId == offerId);

    /// <summary>The id of the offer that keeps the given one from being stored, if there is one.</summary>
    public string? GetAnotherOfferId(IncymoOfferDto offer) =>
        iapBundle?.offerId
        ?? offers.Find(other => !other.fakeValue && other.offerId != offer.offerId && IsRunning(other))?.offerId;

    public void AddOffer(IncymoOfferDto offer)
    {
        if (FindOffer(offer.offerId) is { } older)
        {
            Remove(older);
        }

        offers.Add(offer);
        WriteOffers();
        log.info($"Offer added id:{offer.offerId}");
    }

    public void RemoveOffer(string? offerId)
    {
        if (FindOffer(offerId) is { } offer)
        {
            log.info($"Offer removed: {offerId}");
            Remove(offer);
            WriteOffers();
        }
    }

    public void RemoveOneShotOffer(GameplayMarker marker)
    {
        if (FirstOffer(marker) is { isOneShot: true, fakeValue: false } offer)
        {
            RemoveOffer(offer.offerId);
        }
    }

    public IncymoOfferDto? GetOfferForShow(GameplayMarker marker)
    {
        var offer = FirstOffer(marker);
        if (offer != null && offer.IsExpired(nowSeconds()))
        {
            WriteOffers();
            return null;
        }

        return offer is { showCount: 0 } ? offer : null;
    }

    /// <summary>
    /// The offer for the main screen's icon: one with coins to hand over, else a running one that was seen and not bought.
    /// </summary>
    public IncymoOfferDto? FindOfferToOpen() => iapBundle is { wasPaid: true } paid
        ? FindOffer(paid.offerId)
        : offers.Find(offer =>
            offer is { showCount: > 0, isOneShot: false } && IsRunning(offer) && offer.bundles?.Exists(b => !b.bought) == true);

    public void CountShow(IncymoOfferDto offer)
    {
        offer.showCount++;
        WriteOffers();
    }

    public bool StartPurchase(IncymoOfferDto offer, string? bundleId)
    {
        if (iapBundle != null)
        {
            return false;
        }

        if (offer.FindBundle(bundleId) is not { } bundle)
        {
            log.error($"Bundle {bundleId} not found in offer {offer.offerId}");
            return false;
        }

        // The offer may have run out, and been dropped, while its popup was open; the hand-over will need it.
        if (FindOffer(offer.offerId) == null)
        {
            offers.Add(offer);
        }

        purchases.Add(new IncymoBundleIapDto
        {
            productId = bundle.productId,
            offerId = offer.offerId,
            bundleId = bundleId,
            payStarted = nowSeconds(),
        });
        WriteOffers();
        return true;
    }

    /// <returns>The purchase that the payment belongs to, or null when none was started for this product.</returns>
    public IncymoBundleIapDto? SetActiveIapWasPaid(string productId)
    {
        if (FindUnpaid(productId) is not { } purchase)
        {
            log.warn(iapBundle is { } other
                ? $"Trying to set ActiveIapWasPaid for {productId}, but active iapBundle was set to {other.productId}"
                : $"Trying to set ActiveIapWasPaid for {productId}, but no active iapBundle");
            return null;
        }

        purchase.wasPaid = true;
        WriteOffers();
        return purchase;
    }

    public IncymoBundleIapDto? FindUnpaid(string productId) =>
        purchases.FindLast(purchase => purchase.productId == productId && !purchase.wasPaid);

    public void CancelPurchase(IncymoBundleIapDto? purchase)
    {
        if (purchase != null && purchases.Remove(purchase))
        {
            WriteOffers();
        }
    }

    /// <summary>Ends the active purchase after its coins were handed over.</summary>
    public void FinishActiveIapBundle() => Finish(iapBundle);

    public void FinishPurchases(Predicate<IncymoBundleIapDto> wasHandedOver) => purchases.FindAll(wasHandedOver).ForEach(Finish);

    public void SetTestStatus(string? value)
    {
        if (value != testStatus)
        {
            onTestStatusChanged?.Invoke(value);
            testStatus = value;
            WriteOffers();
        }
    }

    private void Finish(IncymoBundleIapDto? purchase)
    {
        if (purchase == null)
        {
            log.error("Cannot finish iapBundle: is null");
        }
        else if (FindOffer(purchase.offerId) is not { } offer)
        {
            var stored = string.Join(", ", offers.Select(other => other.offerId));
            log.info($"Trying to finish offer {purchase.offerId}. Have offers {stored}");
            log.error("Cannot finish iapBundle: offer not found");
        }
        else if (offer.FindBundle(purchase.bundleId) is not { } bundle)
        {
            log.error("Cannot finish iapBundle: bundle not found");
        }
        else
        {
            // The purchase ends even so: left in place, it would be handed over again and again.
            if (bundle.bought)
            {
                log.error("Cannot finish iapBundle: bundle is already bought");
            }

            bundle.bought = true;
            purchases.Remove(purchase);
            WriteOffers();
        }
    }

    private bool IsRecent(IncymoBundleIapDto purchase) => nowSeconds() < purchase.payStarted + IncymoModule.iapBundleLifetime;

    private bool IsRunning(IncymoOfferDto offer) => offer.isOneShot ? offer.showCount == 0 : !offer.IsExpired(nowSeconds());

    private bool HasPurchase(IncymoOfferDto offer) => purchases.Exists(purchase => purchase.offerId == offer.offerId);

    // An offer that is being bought is out of its marker's reach: it is not removed by it, nor does it hide a newer offer.
    private IncymoOfferDto? FirstOffer(GameplayMarker marker) =>
        offers.Find(offer => offer.marker == marker.ToString() && !HasPurchase(offer));

    private void Remove(IncymoOfferDto offer)
    {
        offers.Remove(offer);
        if (offer.showCount == 0 && offer.ignoreSent != true)
        {
            offer.ignoreSent = true;
            onOfferIgnore?.Invoke(offer);
        }
    }

    private void DropExpired()
    {
        // Without its bundle a purchase can never be handed over, and must not block other offers for ever.
        purchases.RemoveAll(purchase =>
            !IsRecent(purchase) && FindOffer(purchase.offerId)?.FindBundle(purchase.bundleId) == null);
        offers.FindAll(offer => offer.IsExpired(nowSeconds()) && !HasPurchase(offer)).ForEach(Remove);
    }

    private void ReadOffers()
    {
        try
        {
            var dto = JsonHelper.Deserialize<IncymoOfferStorageDto?>(File.ReadAllText(path));
            if (dto is null)
            {
                SetAsideDamaged();
                return;
            }

            offers.AddRange(dto.offers ?? []);
            purchases.AddRange((dto.otherIapBundles ?? []).Append(dto.iapBundle).OfType<IncymoBundleIapDto>());
            testStatus = dto.testStatus;
            DropExpired();
            if (offers.Count == 0 && purchases.Count == 0)
            {
                File.Delete(path);
            }
        }
        catch (JsonException)
        {
            SetAsideDamaged();
        }
        catch (Exception e)
        {
            log.error("Error reading incymo offers, will ignore", e);
            offers.Clear();
            purchases.Clear();
        }
    }

    // It may hold a paid bundle that was never handed over: the next write must not destroy it.
    private void SetAsideDamaged() => log.error($"The offers are damaged and were set aside as {FileUtils.SetAside(path)}");

    private void WriteOffers()
    {
        DropExpired();
        if (offers.Count > 0 || purchases.Count > 0 || testStatus != null)
        {
            var active = iapBundle;
            var others = purchases.FindAll(purchase => purchase != active);
            FileUtils.WriteAllText(path, JsonHelper.SerializeToString(new IncymoOfferStorageDto
            {
                offers = offers,
                iapBundle = active,
                testStatus = testStatus,
                otherIapBundles = others.Count > 0 ? others : null,
            }));
        }
        else if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}

/// <summary>The content of the offers file.</summary>
public sealed class IncymoOfferStorageDto
{
    public List<IncymoOfferDto>? offers;
    public IncymoBundleIapDto? iapBundle;
    public string? testStatus;

    /// <summary>Purchases that are not the active one and may still be paid or handed over.</summary>
    public List<IncymoBundleIapDto>? otherIapBundles;
}
