/*
 * Stands between the game and its AdsProvider. The readiness properties combine the provider's
 * preload state with the player's level, payments and platform; ShowRewardedVideo and
 * ShowInterstitialVideo don't check them, so their callers ask first. Both go through ShowVideo,
 * which covers the screen, mutes the music and undoes both when the provider reports a result. A
 * spawned AdsPreloader keeps asking for rewarded videos until Destroy.
 */
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Decides whether a video may be shown, and covers the screen and silences the music while one plays.</summary>
public sealed class AdsService
{
    private static readonly Log log = Log.create(nameof(AdsService));

    private readonly App app;
    private readonly AdsProvider adsProvider = new FakeAdsProvider();
    private readonly AdsPreloader preloader;

    public AdsService(App app)
    {
        this.app = app;
        // The provider is initialised before the preloader exists, so no tick can reach it too
        // early.
        adsProvider.Init();
        preloader = Scene.Spawn<AdsPreloader>();
        preloader.onUpdate += OnPeriodicallyUpdate;
    }

    public bool IsAdsSupported => true;

    public bool isInterstitialVideoPreloaded => adsProvider.IsInterstitialVideoPreloaded;

    public bool IsRewardedVideoPreloaded => adsProvider.IsRewardedVideoPreloaded;

    public bool isAdsWatchingUnlockedByLevel => app.player.progress.level >= Constants.advertising_MinLevel;

    /// <summary>A player who has ever paid sees no interstitials.</summary>
    public bool isInterstitialReadyAndUnlocked =>
        !app.player.tracking.IsPayer && isAdsWatchingUnlockedByLevel && isInterstitialVideoPreloaded && !Platform.isIg;

    public bool isRewardedAdReadyAndUnlocked => IsRewardedVideoPreloaded && isAdsWatchingUnlockedByLevel && !Platform.isIg;

    public bool IsDailyAdsAvailable(DateTimeOffset now) =>
        isRewardedAdReadyAndUnlocked && app.player.advertising.dailyAds.IsDailyAdsAvailable(now);

    public bool ShowRewardedVideo(AdRewardType type, Action<bool>? onResult) =>
        ShowVideo(handler => adsProvider.ShowRewardedVideo(type, handler), onResult);

    public bool ShowInterstitialVideo(AdInterstitialType type, Action<bool>? onResult) =>
        ShowVideo(handler => adsProvider.ShowInterstitialVideo(type, handler), onResult);

    /// <summary>
    /// A skipped video gives onFinish false at once, a shown one gives it the provider's result, so
    /// the caller can continue from onFinish either way. Being ready is not enough: the video is
    /// also skipped unless Platform.isAmazon holds.
    /// </summary>
    public void ShowInterstitialIfNeed(AdInterstitialType type, Action<bool> onFinish)
    {
        if (!isInterstitialReadyAndUnlocked)
        {
            log.info("Skip interstitial. isInterstitialReadyAndUnlocked == false");
            onFinish(false);
        }
        else if (!Platform.isAmazon)
        {
            log.info("Skip interstitial. isAmazon == false");
            onFinish(false);
        }
        else
        {
            log.info("Call ShowInterstitialVideo");
            ShowInterstitialVideo(type, result =>
            {
                log.info($"Result of ShowInterstitialVideo: {result}");
                onFinish(result);
            });
        }
    }

    public void PreLoadRewardedAd() => adsProvider.PreLoadRewardedAd();

    public void SetUserId(string? userId) => adsProvider.SetUserId(userId);

    public void Destroy() => preloader.Node.Destroy();

    public string AdmGetAdsProviderName() => adsProvider.GetType().Name;

    public IReadOnlyList<string> AdmGetUnitsStatus() => adsProvider.AdmGetUnitsStatus();

    public void AdmRemovePreloaded() => adsProvider.AdmRemovePreloaded();

    public void ShowMediationDebugger() => adsProvider.AdmShowMediationDebugger();

    /// <summary>
    /// The handler passed to start may run before start returns. A provider that can't show a video
    /// reports false there, which uncovers the screen, and then returns false, so the music is not
    /// switched off afterwards.
    /// </summary>
    private static bool ShowVideo(Func<Action<bool>, bool> start, Action<bool>? onResult)
    {
        BlackScreen.Show();
        // Remembered so that a player who had the music off doesn't get it switched on after the
        // video.
        var musicWasOn = Sounds.IsMusicEnabled;
        var started = start(result =>
        {
            Sounds.EnableMusic(musicWasOn);
            // An exception from the callback must not skip the Hide below, or the cover would stay
            // until it is tapped.
            try
            {
                onResult?.Invoke(result);
            }
            catch (Exception e)
            {
                log.error($"Result callback error: {e}");
            }

            BlackScreen.Hide();
        });

        if (started)
        {
            Sounds.EnableMusic(false);
        }

        return started;
    }

    private void OnPeriodicallyUpdate()
    {
        // A failed preload is only logged, and the next tick tries again.
        try
        {
            PreLoadRewardedAd();
        }
        catch (Exception e)
        {
            log.error($"PreLoadRewardedAd error: {e}");
        }
    }
}
