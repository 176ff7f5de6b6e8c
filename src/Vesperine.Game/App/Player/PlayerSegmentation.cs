/*
 * Caches a payment segment with its refresh time and uses the largest recent pack to decide which
 * coin products to allow. NeedUpdate tells when the cache is stale, and MarkAsObsolete forces that
 * answer.
 */
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>The payment segment that the segmentation service last reported for the player.</summary>
public sealed class PlayerSegmentation(SegmentationDto? dto)
{
    public const int refreshRateMin = 1440;

    public PlayerSegment playerSegment = (PlayerSegment)(dto?.playerSegment ?? 0);
    public DateTimeOffset lastRefreshTime = DateTimeOffset.FromUnixTimeSeconds(dto?.lastRefreshTime ?? 0);

    /// <summary>The coins of the largest pack that the player has bought lately; 0 when none.</summary>
    public int maxCoinsProduct = dto?.maxCoinsProduct ?? 0;

    /// <summary>
    /// Saved as a number, so the order of the members must not change.
    /// </summary>
    public enum PlayerSegment
    {
        unknown,
        nonPaying,
        priceHunters,
        lowPaying,
        highPaying,
        others,
    }

    public bool IsEmpty() => playerSegment == PlayerSegment.unknown;

    public SegmentationDto? ToDto() => IsEmpty() ? null : new()
    {
        playerSegment = (int)playerSegment,
        lastRefreshTime = lastRefreshTime.ToUnixTimeSeconds(),
        maxCoinsProduct = CommonUtils.IntOrNull(maxCoinsProduct),
    };

    /// <summary>
    /// The limit is 1440 minutes, or 24 hours; exactly 24 hours is still fresh.
    /// </summary>
    public bool NeedUpdate(DateTimeOffset now) => IsEmpty() || now - lastRefreshTime > TimeSpan.FromMinutes(refreshRateMin);

    /// <summary>
    /// The earliest possible time makes the age exceed the limit while the segment itself stays
    /// usable.
    /// </summary>
    public void MarkAsObsolete() => lastRefreshTime = DateTimeOffset.MinValue;

    public void Clear()
    {
        playerSegment = PlayerSegment.unknown;
        maxCoinsProduct = 0;
        MarkAsObsolete();
        // Raised last, so that handlers find the cleared values.
        UIEventManager.OnEvent(new PlayerSegmentChangedEvent());
    }

    /// <summary>
    /// Only larger packs pass: after one of 1000 coins, another of 1000 is refused and 2500 is
    /// allowed. An unknown product counts as 0 coins.
    /// </summary>
    public bool IsProductAccessible(string productId) => (ShopInApps.Get(productId)?.coins ?? 0) > maxCoinsProduct;
}

public sealed class SegmentationDto
{
    public int? playerSegment;
    public long? lastRefreshTime;
    public int? maxCoinsProduct;
}
