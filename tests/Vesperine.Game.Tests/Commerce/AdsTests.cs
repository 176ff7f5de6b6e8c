/*
 * Checks when videos are offered, what surrounds a video while it plays, and what the daily video
 * pays. A fake provider stands for the ad network, and its yesBtn and noBtn decide whether a video
 * counts as watched. The switch for that provider is static, so the constructor turns it on and
 * Dispose turns it off again for the tests that follow.
 */
using Vesperine.Commerce;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Commerce;

public sealed class AdsTests : IDisposable
{
    private readonly TestApp t = new();

    public AdsTests()
    {
        FakeAdsProvider.fakeAdsEnabled = true;
        t.player.progress.level = Constants.advertising_MinLevel;
    }

    private AdsService ads => t.app.adsService;

    public void Dispose()
    {
        FakeAdsProvider.fakeAdsEnabled = false;
        t.Dispose();
    }

    /// <summary>
    /// The level limit lies between the first two rows: 17 has nothing and 18 has both kinds. The
    /// payer at level 30 keeps rewarded videos but gets no interstitials.
    /// </summary>
    [Theory]
    [InlineData(17, false, false, false)]
    [InlineData(18, false, true, true)]
    [InlineData(30, true, true, false)]
    public void VideosUnlockByLevelAndPayersSeeNoInterstitials(int level, bool payer, bool rewarded, bool interstitial)
    {
        t.player.progress.level = level;
        t.player.tracking.firstPurchaseLevel = payer ? 3 : 0;
        bool? shown = null;

        ads.ShowInterstitialIfNeed(AdInterstitialType.levelEnd, result => shown = result);

        Assert.Equal((rewarded, interstitial), (ads.isRewardedAdReadyAndUnlocked, ads.isInterstitialReadyAndUnlocked));
        // Assert.False also fails on null, so this proves that the callback was called, and with
        // false even in the row where an interstitial is ready.
        Assert.False(shown, "only the Amazon build shows interstitials");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScreenAndTheMusicComeBackEvenIfTheCallerThrows(bool hasVideo)
    {
        FakeAdsProvider.fakeAdsEnabled = hasVideo;
        Sounds.EnableMusic(true);
        t.host.ExpectError("Result callback error");

        // The return value tells whether a video started. Without one the music is on as soon as
        // the call returns; with one it stays off until the video is answered. The callback throws
        // in both cases, and neither the black screen nor the silence may outlast that.
        Assert.Equal(hasVideo, ads.ShowRewardedVideo(AdRewardType.TimeoutSkip, _ => throw new InvalidOperationException()));
        Assert.Equal(!hasVideo, Sounds.IsMusicEnabled);
        if (hasVideo)
        {
            t.host.Tap("yesBtn");
        }

        t.host.WaitUntilGone<BlackScreen>();
        Assert.True(Sounds.IsMusicEnabled);
        Assert.Contains("Result callback error", Assert.Single(t.host.Errors));
    }

    [Fact]
    public void TheDailyVideoIsOffAndOnceWiredPaysForFiveViewsADay()
    {
        var pane = Scene.Add(Component.Make<ScreenButtonsPane>().Sized(100, 400));
        var ctl = pane.Node.Add(new AdvertisingCtl { screenButtonsPane = pane });
        ctl.Init(t.app, new UITaskManager());
        ctl.UpdateState();
        // Init and UpdateState alone bring no icon, so the test assigns the app and the task
        // manager itself before it goes on.
        Assert.Null(Scene.Find<AdvertisingIconBtn>());

        (ctl.app, ctl.taskManager) = (t.app, new UITaskManager());
        var coins = t.player.items.GetCoins();
        // One refusal and five views. The refusal must not use up a view, or the icon would be
        // missing in the last round. The five views pay 10 coins together, and after them the icon
        // goes away.
        foreach (var answer in new[] { "noBtn", "yesBtn", "yesBtn", "yesBtn", "yesBtn", "yesBtn" })
        {
            ctl.UpdateState();
            t.host.Tap("rootBtn");
            t.host.Tap("watchBtn");
            t.host.Tap(answer);
        }

        ctl.UpdateState();
        t.host.WaitUntilGone<AdvertisingIconBtn>();
        Assert.Equal(coins + 10, t.player.items.GetCoins());
    }
}
