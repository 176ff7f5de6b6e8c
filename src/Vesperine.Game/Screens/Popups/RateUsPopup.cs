/*
 * Decides whether to ask for a rating, asks, and records the answer. IsCanShow is a static check
 * for callers to make first, as Init doesn't repeat it. Both answers execute a RateUsCommand,
 * raise onRate and close the popup; a yes also leads to the store's review request.
 */
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Asks a winning player to rate the game: at most every 15 levels, and never again after a yes.</summary>
[UsePrefab("Popup/RateUsPopup")]
public sealed class RateUsPopup : WrappedPopup
{
    private static readonly Log log = Log.create<RateUsPopup>();

    private Label titleText = null!, mainText = null!;
    private BtnText rateBtn = null!;
    private Btn closeBtn = null!;
    private App app = null!;

    /// <summary>Whether the player chose to rate.</summary>
    public event Action<bool>? onRate;

    public static bool IsCanShow(App app)
    {
        var (rateUs, level) = (app.player.rateUs, app.player.progress.level);
        // A missing rateUs record fails the pattern and gives false. A prevLevel of 0 skips the
        // spacing rule; otherwise, with a delta of 15 and a prevLevel of 20, level 35 is the first
        // to qualify.
        return rateUs is { rated: false, delayedTimes: not Constants.RateUsPopup_MaxDelayTimes }
            && level >= Constants.RateUsPopup_MinLevelToShow
            && (rateUs.prevLevel == 0 || level - rateUs.prevLevel >= Constants.RateUsPopup_MinLevelDeltaToShow);
    }

    public RateUsPopup Init(App app)
    {
        this.app = app;
        titleText.Text = TextId.rateUs_title.GetText();
        mainText.Text = TextId.rateUs_description.GetText();
        rateBtn.text = TextId.rateUs_rateButton.GetText();
        rateBtn.onClick += OnRate;
        closeBtn.onClick += OnLater;
        wrapper.blackVeil.onClick += OnLater;
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Ui.Dialog(width: 580, titleText = Ui.Ribbon(),
            Ui.Vignette(Ui.Sprite(Art.Screens.rate).Breathing(1.04f, 2)),
            mainText = Ui.Paragraph(),
            rateBtn = Ui.Button(ButtonStyle.Go),
            closeBtn = Ui.CloseButton());

    /// <summary>
    /// Counted when the popup first appears, not when it is created.
    /// </summary>
    protected override void BeforeFirstShow() => app.stats.OnRateUsShow();

    private static void RequestReview()
    {
        if (!MobileMarketUtils.HasMarketPage)
        {
            log.error("Unsupported platform to open rateus page");
        }
        else if (!MobileMarketUtils.RequestStoreReview())
        {
            log.error($"Nothing opened the rateus page {Constants.hosts.storePage}");
        }
    }

    private void OnRate()
    {
        app.commands.CheckAndExecute(new RateUsCommand(rate: true));
        app.stats.OnRateUsRate();
        // Waits for the popup to finish, so the review request doesn't come up while it is still
        // closing. onRate, by contrast, is raised before closing.
        onFinish += RequestReview;
        onRate?.Invoke(true);
        HideAndClose();
    }

    /// <summary>
    /// The close button and the veil both count as a postponement and are recorded as such.
    /// </summary>
    private void OnLater()
    {
        app.commands.CheckAndExecute(new RateUsCommand(rate: false));
        onRate?.Invoke(false);
        HideAndClose();
    }
}
