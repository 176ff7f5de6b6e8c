namespace Vesperine.Commerce;

/// <summary>An ad network. One that can't show a video reports false to the handler and then returns false.</summary>
public interface AdsProvider
{
    bool IsRewardedVideoPreloaded { get; }

    bool IsInterstitialVideoPreloaded { get; }

    void Init();

    void SetUserId(string? userId);

    void PreLoadRewardedAd();

    /// <returns>Whether the video started.</returns>
    bool ShowRewardedVideo(AdRewardType type, Action<bool>? onResult);

    /// <returns>Whether the video started.</returns>
    bool ShowInterstitialVideo(AdInterstitialType type, Action<bool>? onResult);

    IReadOnlyList<string> AdmGetUnitsStatus();

    void AdmRemovePreloaded();

    void AdmShowMediationDebugger();
}
