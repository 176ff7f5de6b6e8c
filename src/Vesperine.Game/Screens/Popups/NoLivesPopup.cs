/*
 * Runs the wait for a life as a popup that ends in one yes or no. Init wires the controls and
 * starts two repeating jobs, one for the countdown and one for preloading an ad. The play button,
 * the shop's answer, an ad reward, the veil, the close button and the countdown itself can all
 * lead to CloseWithResult, which lets only the first of them through and reports to onResult after
 * the popup has finished.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>Counts down to the next life, and sells one to a player who won't wait.</summary>
[UsePrefab("Popup/NoLivesPopup")]
public sealed class NoLivesPopup : WrappedPopup
{
    private static readonly Log log = Log.create<NoLivesPopup>();

    private Btn closeBtn = null!, playNowBtn = null!;
    private Label titleText = null!, mainText = null!, timerText = null!, playNowText = null!, playNowCoinsText = null!;
    private App app = null!;

    /// <summary>Raised once, after closing: whether the level may start now. A life that merely refills answers false.</summary>
    public event Action<bool>? onResult;

    /// <summary>
    /// Each read asks for a new context, so methods that need several values store it once to have
    /// them agree.
    /// </summary>
    private PlayerLives.TimeContext lives => app.player.lives.ContextNow();

    public NoLivesPopup Init(App app)
    {
        this.app = app;
        wrapper.blackVeil.onClick += () => CloseWithResult(false);
        closeBtn.onClick += () => CloseWithResult(false);
        titleText.Text = TextId.noLives_title.GetText();
        mainText.Text = TextId.noLives_main.GetText();
        playNowBtn.onClick += OnPlayNow;
        playNowText.Text = TextId.universal_button_playNow.GetText();
        playNowCoinsText.Text = Constants.restoreLifeCoins.ToString(CultureInfo.InvariantCulture);
        Every(1, UpdateTimer);
        Every(5, PreLoadRewardedAd);
        PreLoadRewardedAd();
        // Fills the label at once; otherwise it would stay blank until the first tick, and the log
        // line below reads it.
        UpdateTimer();
        Initialized();
        log.info($"Timer {timerText.Text}");
        return this;
    }

    /// <summary>The answer to a rewarded video that shortens the wait. No control offers that video at present.</summary>
    public void OnAdsReward(bool rewarded)
    {
        log.info($"OnAdsReward {rewarded}");
        if (rewarded)
        {
            app.commands.ExecuteOrFail(new AdvertisingSpeedUpLivesTimerCommand());
            var now = lives;
            log.info($"unlimited: {now.IsUnlimitedLives()}, lives: {now.GetCurrentLives()}, "
                + $"leftTime: {now.GetSecondsLeftToNextLife()}");
            // The command may not have brought a life, in which case the countdown is redrawn and
            // the popup stays.
            if (!now.IsZeroLives())
            {
                CloseWithResult(true);
                return;
            }

            UpdateTimer();
        }

        After(1, PreLoadRewardedAd);
    }

    protected override Node Build()
    {
        var offer = Ui.Row(
            10, playNowText = Ui.Outlined(size: 28), Ui.Sprite(Art.Icons.coin, 38), playNowCoinsText = Ui.Outlined(size: 28));
        return Ui.Dialog(width: 580, titleText = Ui.Ribbon(),
            Ui.Vignette(Ui.Sprite(Art.Screens.sleeping_heart).Breathing(1.06f, 3)),
            Ui.Panel(Shapes.Well, new Insets(24, 6), Ui.Row(12, Ui.Sprite(Art.Icons.clock, 42), timerText = Ui.Heading(size: 34)))
                .Wide(260),
            mainText = Ui.Paragraph(),
            playNowBtn = Ui.Raised(new Btn(), ButtonStyle.Spend, offer).AtLeast(320, Theme.ButtonHeight),
            closeBtn = Ui.CloseButton());
    }

    private void PreLoadRewardedAd() => app.adsService.PreLoadRewardedAd();

    private void UpdateTimer()
    {
        var now = lives;
        if (now.IsZeroLives())
        {
            timerText.Text = TimeFormatUtils.GetTimerTextShort(TimeSpan.FromSeconds(now.GetSecondsLeftToNextLife()));
            return;
        }

        timerText.Text = "";

        // A popup that hasn't started can't close; the next tick does it.
        if (state == UITaskState.running)
        {
            CloseWithResult(false);
        }
    }

    /// <summary>
    /// Ends with true if a life is at hand or coins restore one. If the player can't pay, the shop
    /// opens over the wait and OnShopResult takes over.
    /// </summary>
    private void OnPlayNow()
    {
        log.info("OnPlayNow");
        // A life may have refilled since the last tick, so nothing is charged for it.
        if (lives.IsZeroLives())
        {
            if (!app.commands.CheckAndExecute(new RestoreLifeForCoinsCommand(ShopUiContext.NoLivesPopup)))
            {
                app.shopApi.OpenShopPopup(OnShopResult, ShopUiContext.NoLivesPopup);
                return;
            }

            // Set only on the paid path; a life that came by itself leaves the flag untouched.
            app.gameApi.lifeWasBought = true;
        }

        CloseWithResult(true);
    }

    private void OnShopResult(ShopPopupResult result)
    {
        // Without a payment the wait goes on. Any other result closes with false, so a purchase
        // doesn't start the level by itself.
        if (result == ShopPopupResult.noPayment)
        {
            UpdateTimer();
        }
        else
        {
            CloseWithResult(false);
        }
    }

    private void CloseWithResult(bool result)
    {
        // A tick and a press can both arrive while the popup is closing; without this check,
        // onResult would be raised twice.
        if (IsFinishingOrFinished())
        {
            return;
        }

        log.info($"CloseWithResult {result}");
        StopRoutines();
        // Attached before closing starts, so that listeners run when the popup finishes and not
        // over it.
        onFinish += () => onResult?.Invoke(result);
        HideAndClose();
    }
}
