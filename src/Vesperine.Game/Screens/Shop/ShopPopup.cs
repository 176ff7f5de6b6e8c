/*
 * Sells coin packs from a fixed table of products. Build makes one slot per table entry, and Init
 * ties each slot to its product, wires the buttons and starts the pay controller. The popup ends
 * in two ways: TryClose, from the button or the veil, shrinks the slots first, while a
 * BuyInAppEvent sets paid and goes straight to Close. Both meet in Close, which hides the popup
 * once and reports paid through onResult.
 */
using System.Globalization;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>The coin shop. Any purchase that completes while it is open closes it.</summary>
[UsePrefab("Screens/Main/ShopPopup")]
public sealed class ShopPopup : WrappedPopup
{
    private const int SecretTaps = 5;

    // Deliberately not in order of price.
    private static readonly (string productId, ShopSlot.SlotOptions options)[] products =
    [
        (InAppProducts.vqCoinsFor10.productId, new(iconIdx: 2, popularDeal: true)),
        (InAppProducts.vqCoinsFor40.productId, new(iconIdx: 4, bestDeal: true, saleValue: 40)),
        (InAppProducts.vqCoinsFor20.productId, new(iconIdx: 3)),
        (InAppProducts.vqCoinsFor1.productId, new(iconIdx: 0)),
        (InAppProducts.vqCoinsFor75.productId, new(iconIdx: 5)),
        (InAppProducts.vqCoinsFor5.productId, new(iconIdx: 1)),
    ];

    private Btn closeBtn = null!, secretButton = null!;
    private Label titleTxt = null!, coinsTxt = null!;
    private ShopSlot[] shopSlots = [];
    private App app = null!;
    private ShopUiContext uiContext;
    private int secretButtonClicks;
    /// <summary>
    /// closing blocks further taps from TryClose on; paid is set only by a purchase event and
    /// becomes the result.
    /// </summary>
    private bool closing, paid;

    /// <summary>Raised once, after closing: whether a purchase completed before that.</summary>
    public event Action<bool>? onResult;

    public ShopPopup Init(App app, ShopUiContext uiContext)
    {
        this.app = app;
        this.uiContext = uiContext;
        closeBtn.onClick += TryClose;
        wrapper.blackVeil.onClick += TryClose;
        titleTxt.Text = TextId.shop_title.GetText();
        coinsTxt.Text = app.player.items.GetCoins().ToString(CultureInfo.InvariantCulture);
        InitShopSlots();
        secretButton.onClick += OnSecretButton;
        app.stats.OnBankEntrance(uiContext);
        app.payController.TryInitialize();
        Initialized();
        return this;
    }

    public override void Show(Action? onComplete)
    {
        base.Show(onComplete);
        foreach (var (index, slot) in shopSlots.Index())
        {
            // The slots pop in one after another: index 0 starts at 0.075 s and index 5 at 0.45 s,
            // so the last of the six is done at 0.6 s.
            slot.PopIn(delay: (index + 1) * 0.075f, duration: 0.15f);
        }
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        app.payController.MaybeRestoreFullscreen();
    }

    protected override Node Build()
    {
        // One slot per product keeps the two lists equally long, so the Zip in InitShopSlots
        // leaves none out.
        shopSlots = [.. products.Select(_ => Make<ShopSlot>())];
        var purse = Ui.Sprite(Shapes.Card).Sized(150, 46).Holding(
            coinsTxt = Ui.Heading(size: 26).Fill(new Insets(34, 0, 12, 0)),
            Ui.Sprite(Art.Icons.coin, 54).CenteredAt(Anchor.Left, 4));
        secretButton = new Node().Sized(36).At(Anchor.BottomLeft).Floating()
            .Add(new Btn { playSound = false, ShowsHand = false });
        return Ui.Dialog(width: 1000, titleTxt = Ui.Ribbon(),
            Ui.Grid(columns: 3, gap: 18, [.. shopSlots]),
            purse.CenteredAt(Anchor.TopLeft, 116, 10).Floating(),
            secretButton,
            closeBtn = Ui.CloseButton());
    }

    protected override void BeforeFirstShow()
    {
        UIEventProxy.AddTo(this, e =>
        {
            if (e is BuyInAppEvent)
            {
                // Must precede Close, which reports this value. The event isn't inspected, so a
                // purchase started elsewhere counts as well.
                paid = true;
                Close();
            }
        });
        Sounds.PlayBankOpened();
    }

    private void InitShopSlots()
    {
        foreach (var (slot, (productId, options)) in shopSlots.Zip(products))
        {
            slot.Init(app, uiContext, allowBonusOffers: false, productId, options);
        }
    }

    private void TryClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        SetInteractable(false);
        foreach (var slot in shopSlots)
        {
            // Ends a pop-in that may still be running, as it would work against the shrinking.
            Tween.KillAll(slot);
            slot.ScaleTo(0, 0.3f).SetEase(Ease.InBack);
        }

        // Hiding starts at 0.25 s, just before the 0.3 s shrink ends. If a purchase closes the
        // popup in the meantime, this later call finds it finishing and does nothing.
        After(0.25f, Close);
        app.stats.OnClick(ButtonId.bankCloseClick, new ClickContext { pricesLoaded = app.payController.IsInitialized() }, 1);
    }

    private void Close()
    {
        if (!IsFinishingOrFinished())
        {
            closing = true;
            // paid is read when the callback runs, not here, so a purchase event that arrives
            // during hiding still makes the result true.
            HideAndClose(() => onResult?.Invoke(paid));
        }
    }

    private void OnSecretButton()
    {
        // The fifth tap starts the purchase of vqTest and resets the count, so five more taps
        // start another.
        if (++secretButtonClicks == SecretTaps)
        {
            secretButtonClicks = 0;
            app.payController.BuyProductIdAsync(InAppProducts.vqTest.productId, uiContext.ToString());
        }
    }
}
