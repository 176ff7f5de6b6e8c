namespace Vesperine.Commerce;

/// <summary>A personalised offer, as the offer service sends it and as it is stored.</summary>
public sealed class IncymoOfferDto
{
    public string? offerId;

    /// <summary>The title, by language code.</summary>
    public Dictionary<string, string?>? offerName;

    /// <summary>Unix seconds.</summary>
    public long createdAt;

    /// <summary>
    /// Seconds after <see cref="createdAt"/>; 0 makes a one-shot offer, which lasts until its marker comes again.
    /// </summary>
    public long lifetime;

    public List<IncymoOfferBundleDto>? bundles;

    /// <summary>The name of the gameplay marker at which the offer may be shown.</summary>
    public string? marker;

    /// <summary>A test offer, of which the service hears nothing.</summary>
    public bool? fake;

    public int showCount;
    public bool? ignoreSent;
    public string? testStatus;

    public bool fakeValue => fake ?? false;

    public bool isOneShot => lifetime == 0;

    /// <summary>When a timed offer ends. Times beyond the calendar are clamped, as they come from outside.</summary>
    public DateTimeOffset? endTime => isOneShot
        ? null
        : DateTimeOffset.FromUnixTimeSeconds(
            (long)Math.Clamp((decimal)createdAt + lifetime, 0, DateTimeOffset.MaxValue.ToUnixTimeSeconds()));

    public bool IsExpired(long nowSeconds) => nowSeconds >= endTime?.ToUnixTimeSeconds();

    public IncymoOfferBundleDto? FindBundle(string? bundleId) => bundles?.Find(bundle => bundle.bundleId == bundleId);

    public void AdmReset()
    {
        showCount = 0;
        bundles?.ForEach(bundle => bundle.bought = false);
    }
}

/// <summary>What an offer sells.</summary>
public sealed class IncymoOfferBundleDto
{
    public string? bundleId;
    public string? productId;

    /// <summary>The percentage on the sale sticker; 0 for none.</summary>
    public int discount;

    /// <summary>The product whose price is shown crossed out.</summary>
    public string? oldProductId;

    public int coinsCount;
    public bool bought;
}
