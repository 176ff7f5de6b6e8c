/*
 * Turns the callbacks of an ad provider into events of two shapes. Those named by placement and
 * provider start from the play session, if there is one; those named by ad unit and media source
 * carry no session keys. Both end in TrackEvent.
 */
using Vesperine.Commerce;

namespace Vesperine.Analytics;

// Advertising. These are for a real ad provider to call; the simulated one reports nothing.
public sealed partial class StatsModule
{
    public void OnAdStart(string placement, string provider) => TrackEvent("adStart", Ad(placement, provider));

    public void OnAdBreak(string placement, string provider) => TrackEvent("adBreak", Ad(placement, provider));

    public void OnAdFinish(string placement, string provider) => TrackEvent("adFinish", Ad(placement, provider));

    public void OnAdError(string placement, string provider, string error, string errorCode) =>
        TrackEvent("adError", Ad(placement, provider).With("error", error).With("errorCode", errorCode));

    /// <summary>
    /// No placement type here, because an ad that is merely loaded has no reward type yet.
    /// </summary>
    public void OnRewardedAdLoaded(string adUnitId, string mediaSource) => TrackEvent("adLoaded", AdUnit(adUnitId, mediaSource));

    /// <summary>
    /// Uses the same event type as OnAdStart, so the two can be told apart only by their keys:
    /// adUnitId here, placement there.
    /// </summary>
    public void OnRewardedAdShown(string adUnitId, string mediaSource, AdRewardType rewardType) =>
        TrackRewardedAd("adStart", adUnitId, mediaSource, rewardType);

    public void OnRewardedAdClicked(string adUnitId, string mediaSource, AdRewardType rewardType) =>
        TrackRewardedAd("adClick", adUnitId, mediaSource, rewardType);

    public void OnRewardedAdHidden(string adUnitId, string mediaSource, AdRewardType rewardType) =>
        TrackRewardedAd("adHide", adUnitId, mediaSource, rewardType);

    public void OnRewardedAdDisplayError(string adUnitId, string mediaSource, AdRewardType rewardType) =>
        TrackRewardedAd("adErrorOnShow", adUnitId, mediaSource, rewardType);

    /// <summary>
    /// A reward type without a case gives null, and the placementType key is then set to null, not
    /// left out. Add a case here when a new reward type is to be reported.
    /// </summary>
    private static string? ToPlacementType(AdRewardType rewardType) => rewardType switch
    {
        AdRewardType.VirtualCurrency => "adForVirtCurrency",
        AdRewardType.Experience => "adForExp",
        AdRewardType.TimeoutSkip => "adForSkipTimeout",
        _ => null,
    };

    private static EventData AdUnit(string adUnitId, string mediaSource) =>
        new() { ["adUnitId"] = adUnitId, ["mediaSource"] = mediaSource };

    /// <summary>
    /// SessionIfAny comes first, so placement and provider would replace session keys of the same
    /// name.
    /// </summary>
    private EventData Ad(string placement, string provider) =>
        SessionIfAny().With("placement", placement).With("provider", provider);

    private void TrackRewardedAd(string eventType, string adUnitId, string mediaSource, AdRewardType rewardType) =>
        TrackEvent(eventType, AdUnit(adUnitId, mediaSource).With("placementType", ToPlacementType(rewardType)));
}
