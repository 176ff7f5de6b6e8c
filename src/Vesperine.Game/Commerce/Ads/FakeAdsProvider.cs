/*
 * Shows a text popup where a network would play a video. Both public show methods end in the
 * private Show, which turns the button pressed into the result, while fakeAdsEnabled decides
 * whether a video counts as loaded and may start.
 */
using Vesperine.Screens;
using static Vesperine.Screens.TextMessagePopup;

namespace Vesperine.Commerce;

/// <summary>Imitates videos with text popups in development builds. In any other build it never has a video.</summary>
public sealed class FakeAdsProvider : AdsProvider
{
    /// <summary>
    /// Starts as Platform.isDev and can be changed at run time; being static, it holds for every
    /// instance.
    /// </summary>
    public static bool fakeAdsEnabled { get; set; } = Platform.isDev;

    public bool IsRewardedVideoPreloaded => fakeAdsEnabled;

    public bool IsInterstitialVideoPreloaded => fakeAdsEnabled;

    public bool ShowRewardedVideo(AdRewardType type, Action<bool>? onResult) =>
        Show("[EDITOR ONLY]\nFake rewarded video. \n Reward?", ButtonType.Yes | ButtonType.No, onResult);

    public bool ShowInterstitialVideo(AdInterstitialType type, Action<bool>? onResult) =>
        Show("[EDITOR ONLY]\nFake interstitial video.", ButtonType.Continue, onResult);

    public IReadOnlyList<string> AdmGetUnitsStatus() => [];

    public void Init()
    {
    }

    public void SetUserId(string? userId)
    {
    }

    public void PreLoadRewardedAd()
    {
    }

    public void AdmRemovePreloaded()
    {
    }

    public void AdmShowMediationDebugger()
    {
    }

    private static bool Show(string text, ButtonType buttons, Action<bool>? onResult)
    {
        if (!fakeAdsEnabled)
        {
            // The handler runs before the return, and AdsService relies on it to take its black
            // cover away.
            onResult?.Invoke(false);
            return false;
        }

        var musicWasOn = Sounds.IsMusicEnabled;
        Sounds.EnableMusic(false);
        PopupWrapper.Create<TextMessagePopup>().Init(text, buttons, OnAnswer).StartTask();
        return true;

        void OnAnswer(ButtonType answer)
        {
            Sounds.EnableMusic(musicWasOn);
            // Anything but No counts as success, so Yes earns the reward and an interstitial's
            // Continue reports true.
            onResult?.Invoke(answer != ButtonType.No);
        }
    }
}
