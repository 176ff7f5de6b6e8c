/*
 * Holds two separate daily counters, each with its own limit, and joins them into one section of
 * the player record.
 */
namespace Vesperine.AppCore;

/// <summary>How many rewarded videos the player has watched today.</summary>
public sealed class PlayerAdvertising(PlayerAdvertisingDto? dto)
{
    public readonly PlayerDailyAdsCounter dailyAds = new(dto?.dailyAds, Constants.advertising_MaxTodayVideos);
    public readonly PlayerDailyAdsCounter endSessionAds = new(dto?.endSessionAds, Constants.advertising_MaxEndSessionVideos);

    public bool IsEmpty() => dailyAds.IsEmpty() && endSessionAds.IsEmpty();

    /// <summary>
    /// The section is left out only when both counters are empty; otherwise an empty counter gives
    /// null for its own field.
    /// </summary>
    public PlayerAdvertisingDto? ToDto() =>
        IsEmpty() ? null : new() { dailyAds = dailyAds.ToDto(), endSessionAds = endSessionAds.ToDto() };
}

public sealed class PlayerAdvertisingDto
{
    public PlayerDailyAdsCounterDto? dailyAds;
    public PlayerDailyAdsCounterDto? endSessionAds;
}
