/*
 * Lays out the piggy bank dialog and keeps it in step with its controller. A subclass calls
 * InitBank before the popup is shown; that stores the controller, fills the texts, wires the buy
 * button and starts the countdown. UpdateState redraws from the controller and holds the buttons
 * back until the opening animation is over. A click only starts the purchase: its outcome arrives
 * through OnUiEvent, which plays the coins, refreshes the view and closes the popup.
 */
using Vesperine.Admin;
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A piggy bank with its savings, how far they are from the minimum, and the button that buys them.</summary>
public abstract class PiggyBankPopupBase : EventPopup
{
    /// <summary>
    /// The minimum sits at 60% of the bar whatever the goals are. With goals 20 and 100, 10 coins
    /// give 0.6 x 0.5 = 0.3, 20 coins give 0.6, and 60 coins lie halfway between 0.6 and 1, at 0.8.
    /// </summary>
    private const float minGoalSliderValue = 0.6f;
    private const float closeAfterPurchaseSeconds = 0.5f;

    protected Image safeImage = null!;
    protected Node minGoalPointer = null!;

    private readonly List<Node> fullSafeAnims = [];
    private Label titleTxt = null!, coinsTxt = null!, timerTxt = null!, infoTxt = null!, minGoalTxt = null!, maxGoalTxt = null!;
    private Node lockedMinCoins = null!, openMinCoins = null!, priceLoadingDots = null!;
    private Slider slider = null!;
    private Btn closeBtn = null!;
    private BtnText mainBtn = null!, grayBtn = null!;
    private App app = null!;
    private PiggyCtlBase ctl = null!;
    /// <summary>
    /// Set once, when the opening ends; until then the buttons, the full-bank effects and the price
    /// dots stay hidden.
    /// </summary>
    private bool showAnimFinished;

    /// <summary>Tells the purchase which bank was bought.</summary>
    protected abstract string uiContext { get; }

    /// <summary>How long the opening lasts; the buttons appear after it.</summary>
    protected abstract float showAnimSeconds { get; }

    /// <summary>The bar's value, with the minimum always at the same place.</summary>
    public static float SliderValue(int coins, int min, int max) => coins < min
        ? minGoalSliderValue * EventViews.Fraction(coins, min)
        : float.Lerp(minGoalSliderValue, 1, EventViews.Fraction(coins - min, max - min));

    public void UpdateState()
    {
        var running = ctl.state != PiggyState.inactive;
        mainBtn.Node.Active = running && showAnimFinished && ctl.canBeBought;
        grayBtn.Node.Active = running && showAnimFinished && !ctl.canBeBought;
        // An ended bank loses both buttons, but its coins and bar stay as last drawn until the
        // popup closes.
        if (!running)
        {
            return;
        }

        fullSafeAnims.ForEach(anim => anim.Active = showAnimFinished && ctl.canBeBought);
        coinsTxt.Text = EventViews.Coins(ctl.coins);
        slider.Value = SliderValue(ctl.coins, ctl.goals.min, ctl.goals.max);
        lockedMinCoins.Active = !ctl.canBeBought;
        openMinCoins.Active = ctl.canBeBought;
        UpdatePrice();
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        app.payController.MaybeRestoreFullscreen();
    }

    /// <summary>The coins that an event says are about to leave this bank, if it says so.</summary>
    protected abstract int? CoinsPaidOut(UIEvent e);

    protected sealed override Node Build()
    {
        // Exactly two nodes, filled before the layout below picks them by index: the rays go
        // before the bank among the shelf's children, the twinkles after it.
        fullSafeAnims.AddRange(Flourish.Rays(300).Offset(0, 6), Flourish.Twinkles((-116, -70), (112, -96), (124, 20)));
        return Ui.Dialog(840, titleTxt = Ui.Ribbon(),
            Ui.Row(28,
                Ui.Sprite(Art.Piggy.shelf).Sized(320, 360).Holding(
                    fullSafeAnims[0],
                    safeImage = Ui.Sprite(Art.Piggy.bank).Sized(250, 229).At(Anchor.Bottom, 0, -42).Breathing(1.025f, 2.4f),
                    fullSafeAnims[1],
                    coinsTxt = Ui.Pill(size: 30).CenteredAt(Anchor.Bottom, 0, -20)),
                Ui.Column(Theme.Gap,
                    timerTxt = Ui.Pill(),
                    infoTxt = Ui.Paragraph().Tall(112),
                    BuildBar(),
                    Ui.ButtonSlot(
                        mainBtn = Ui.Button(ButtonStyle.Spend),
                        grayBtn = Ui.Button(ButtonStyle.Disabled),
                        priceLoadingDots = Make<LoadingDots>())).Wide(420)),
            closeBtn = Ui.CloseButton());
    }

    protected void InitBank(App app, PiggyCtlBase ctl)
    {
        this.app = app;
        this.ctl = ctl;
        var (min, max) = ctl.goals;
        CloseOn(closeBtn);
        titleTxt.Text = TextId.piggy_title.GetText();
        infoTxt.Text = TextId.piggy_text.GetText(min);
        minGoalTxt.Text = $"{min}";
        maxGoalTxt.Text = $"{max}";
        // With coins equal to the minimum, SliderValue takes its second branch at fraction 0 and
        // returns 0.6, so the pointer stands where the fill ends on reaching the minimum.
        minGoalPointer.CenteredAt(new Vector2(SliderValue(min, min, max), 0.5f));
        mainBtn.onClick = OnBuy;
        app.payController.TryInitialize();
        UpdateState();
        RunCountdown(timerTxt, ctl.ah);
        Every(1, CloseWhenEnded);
        new PiggyStrip(app, this, ctl).AttachTo(Node);
        Initialized();
    }

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        // The target is the value that InitBank has already put on the slider, read before the
        // tween starts moving it from 0.
        Tween.FromTo(this, 0, slider.Value, 0.7f, value => slider.Value = value);
        After(showAnimSeconds, OnShowAnimationFinished);
    }

    protected override void OnUiEvent(UIEvent e)
    {
        // A price that arrives this early is not lost, because the end of the opening runs
        // UpdateState, which asks for the price again.
        if (state == UITaskState.created)
        {
            return;
        }

        if (e is PricesLoadedEvent)
        {
            UpdatePrice();
        }
        else if (CoinsPaidOut(e) is { } coins)
        {
            app.anim.coinsSourcesRects.Enqueue(new SourceRectWithValueAnim(coins, coinsTxt));
            safeImage.Burst(150, 12, Art.Icons.coin, 40);
        }
        else if (e is BuyInAppEvent purchase && purchase.inAppProductId == ctl.productId)
        {
            // The controller goes first: the popup's own update reads its state, and would
            // otherwise still offer the bank just bought.
            ctl.UpdateState();
            UpdateState();
            CloseAfter(closeAfterPurchaseSeconds);
        }
    }

    private Node BuildBar() => Ui.Stack(
        slider = Ui.ProgressBar(380, 34, Shapes.GoldBar),

        // As wide as the way of the fill's end, so that a fraction of it is where the bar fills up to.
        Ui.Stack(
            minGoalPointer = Ui.Stack(
                lockedMinCoins = Ui.Sprite(Art.Icons.@lock, 50),
                openMinCoins = Ui.Tick(48),
                minGoalTxt = Ui.Heading(size: 24).Offset(0, 42)),
            Ui.Sprite(Art.Icons.coins, 56).CenteredAt(Anchor.Right).Holding(maxGoalTxt = Ui.Heading(size: 24).Offset(0, 42)))
            .Sized(346, 34))
        .Sized(380, 96).Offset(0, -12);

    private void OnShowAnimationFinished()
    {
        showAnimFinished = true;
        // Decides which of the two buttons is active before both are told to pop in.
        UpdateState();
        mainBtn.PopIn();
        grayBtn.PopIn();
    }

    private void UpdatePrice()
    {
        // The price is null both without a product and while it is not yet known. In either case
        // the buttons have no text, and the dots take its place after the opening.
        var price = ctl.productId is { } productId ? app.payController.GetPrice(productId) : null;
        mainBtn.text = grayBtn.text = price is { } known ? TextId.universal_button_buyFor.GetText(known.title) : "";
        priceLoadingDots.Active = showAnimFinished && price is null;
    }

    private void CloseWhenEnded()
    {
        // Polled every second by the timer from InitBank, so the popup closes by itself once the
        // controller has no event.
        if (ctl.ah is null)
        {
            Close();
        }
    }

    private void OnBuy()
    {
        // The product can be null, for instance when a gold bank's event is gone by the time of
        // the click; the click then does nothing.
        if (ctl.productId is { } productId)
        {
            app.payController.BuyProductIdAsync(productId, uiContext);
        }
    }
}
