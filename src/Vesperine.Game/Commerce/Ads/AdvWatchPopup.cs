/*
 * Offers coins for a rewarded video. Init wires the buttons and starts two timers, one refreshing
 * the button and the views left, the other asking AdsService for a video. A claim closes the popup
 * first and the video starts from onFinish; OnVideoResult then executes the reward command if the
 * video was watched for its reward.
 */
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Offers a few coins for watching a video, a few times a day.</summary>
[UsePrefab("Popup/AdvWatchPopup")]
public sealed class AdvWatchPopup : WrappedPopup
{
    private Label titleText = null!, descriptionText = null!, statusText = null!;
    private BtnText watchBtn = null!;
    private Btn closeBtn = null!;
    private App app = null!;
    private AdRewardType adRewardType;

    public AdvWatchPopup Init(App app, AdRewardType type)
    {
        this.app = app;
        adRewardType = type;
        wrapper.blackVeil.onClick += HideAndClose;
        closeBtn.onClick += HideAndClose;
        titleText.Text = TextId.advertising_popup_title.GetText();
        descriptionText.Text = TextId.advertising_popup_description.GetText();
        watchBtn.text = TextId.advertising_popup_button.GetText();
        watchBtn.onClick += OnClaim;

        Every(1, UpdatePeriodically);
        Every(AdsPreloader.repeatRate, app.adsService.PreLoadRewardedAd);
        // Called directly as well, so that the first state shown doesn't depend on when the timers
        // first fire.
        UpdatePeriodically();
        app.adsService.PreLoadRewardedAd();
        Initialized();
        return this;
    }

    /// <summary>
    /// Assigns the labels and buttons while laying them out, so it has to run before Init, which
    /// uses them.
    /// </summary>
    protected override Node Build() =>
        Ui.Dialog(540, titleText = Ui.Ribbon(), closeBtn = Ui.CloseButton(),
            Ui.Row(Theme.Gap,
                Ui.Sprite(Art.Ads.daily_video, 170),
                Ui.Outlined($"+{Constants.advertising_CoinsForTodayVideos}", 56),
                Ui.Sprite(Art.Icons.coin, 60)),
            descriptionText = Ui.Paragraph(),
            statusText = Ui.Text(size: Theme.SmallSize).Tinted(Theme.SoftInk),
            watchBtn = Ui.Button(ButtonStyle.Go, "", Ui.Sprite(Art.Icons.video, 44)));

    private void UpdatePeriodically()
    {
        // The button is hidden while no video is loaded, and returns with the first refresh after
        // one is.
        watchBtn.Node.Active = app.adsService.IsRewardedVideoPreloaded;
        var viewsLeft = app.player.advertising.dailyAds.GetDailyAdsLeft(ServerTime.GetUtcNow());
        statusText.Text = TextId.advertising_popup_status.GetText(viewsLeft);
    }

    private void OnClaim()
    {
        // Disabled at once, so that a second tap can't add another handler and ask for two videos.
        watchBtn.Interactable = false;
        // Added only on a claim: closing by the veil or the close button starts no video.
        onFinish += () => app.adsService.ShowRewardedVideo(adRewardType, OnVideoResult);
        HideAndClose();
    }

    private void OnVideoResult(bool rewarded)
    {
        if (rewarded)
        {
            // The command gets the time at which the video reported its result, not the time of
            // the click.
            app.commands.ExecuteOrFail(
                new AdvertisingDailyVideoRewardCommand(ServerTime.GetUtcNow(), SourceRectWithValueAnim.FromCenter(0)));
        }
    }
}
