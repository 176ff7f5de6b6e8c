/*
 * Draws one bundle and keeps its price and buy button up to date. Build makes the nodes, which
 * Init then fills for the bundle that the popup assigns. Prices are read in Init, on start and at
 * each PricesLoadedEvent, while a half-second tick decides whether the button can be pressed. A
 * press only raises onBuyClick; the popup does the buying, and calls SelectActiveOrBoughtPane
 * after the hand-over.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>One bundle in the offer popup: its coins, its discount and its price.</summary>
public sealed class IncymoOfferPopupBundle : Component
{
    private static readonly Sprite showcase = Shapes.Rounded(Color.Hex("#B586DA"), Color.Hex("#6B4392"), 24, Theme.Ink);

    private Node[] goldPiles = [];
    private PaneText stickerDiscount = null!, coinsPane = null!, priceCrossed = null!, boughtPane = null!;
    private Node priceLoadingDots = null!, activePane = null!;
    private BtnText buyBtn = null!;
    private App app = null!;
    private InAppProduct inAppProduct = null!;
    private InAppProduct? inAppProductOld;

    public event Action? onBuyClick;

    public IncymoOfferBundleDto bundle { get; private set; } = null!;

    public bool hasDiscount => bundle.discount > 0;

    public static InAppProduct FindProduct(string? productId) =>
        InAppProducts.incymoProductMap.GetOrError2(productId ?? "", nameof(InAppProducts.incymoProductMap));

    public void Init(App app, IncymoOfferBundleDto bundle, int goldPileIdx)
    {
        this.app = app;
        this.bundle = bundle;
        inAppProduct = FindProduct(bundle.productId);
        inAppProductOld = bundle.oldProductId == null ? null : FindProduct(bundle.oldProductId);
        UIEventProxy.AddTo(Node, OnUiEvent);

        // Shows the one pile whose index is the bundle's rank by coins: 0 gives pack4 and 1 gives
        // pack5. The order in Build must therefore run from fewer coins to more.
        foreach (var (index, pile) in goldPiles.Index())
        {
            pile.Active = index == goldPileIdx;
        }

        boughtPane.text = TextId.incymoOffer_sold.GetText();
        stickerDiscount.visible = hasDiscount;
        stickerDiscount.text = TextId.shop_saleBadge.GetText(bundle.discount);
        coinsPane.text = bundle.coinsCount.ToString(CultureInfo.InvariantCulture);
        buyBtn.onClick += () => onBuyClick?.Invoke();
        // Polled, because the purchase state changes outside this pane. A reserved purchase
        // disables the button; once it is cancelled, or a day old and still unpaid, the button
        // works again unless the bundle is bought.
        Every(0.5f, () => buyBtn.Interactable = !app.incymo.HasActiveIapBundle() && !bundle.bought);
        UpdatePrices();
        SelectActiveOrBoughtPane(bundle.bought);
    }

    /// <summary>
    /// Swaps the price and button for the sold label at once. The tick in Init goes by
    /// bundle.bought, which the popup has set by finishing the purchase before it calls this.
    /// </summary>
    public void SelectActiveOrBoughtPane(bool bought)
    {
        activePane.Active = !bought;
        boughtPane.visible = bought;
        buyBtn.Interactable = !bought;
    }

    protected override Node Build()
    {
        goldPiles = [Ui.Sprite(Art.Shop.pack4).Wide(290).Node, Ui.Sprite(Art.Shop.pack5).Wide(290).Node];
        var rays = Flourish.Rays(640).Faded(0.55f);
        coinsPane = PaneText.Of(Ui.Outlined(size: 56), count => Ui.Row(10, Ui.Sprite(Art.Icons.coin, 58), count));
        stickerDiscount = PaneText.Of(
            Ui.Outlined(size: 32).Sized(88, 50), sale => Ui.Stack(Ui.Sprite(Art.Shop.sale, 128), sale));
        var display = Ui.Sprite(showcase).Sized(520, 300).Holding(
            Ui.Stack(rays.Offset(0, -30)).Fill(new Insets(3, 3)).Clipped(22),
            Ui.Stack(goldPiles).Offset(0, -36),
            Ui.Sprite(Art.Icons.sparkle, 40).Offset(-180, -80),
            Ui.Sprite(Art.Icons.sparkle, 26).Offset(-206, 20),
            Ui.Sprite(Art.Icons.sparkle, 32).Offset(190, 44),
            coinsPane.At(Anchor.Bottom, 0, -6),
            stickerDiscount.CenteredAt(Anchor.TopRight, -64, 68).Rotated(12).Breathing());

        var strike = Ui.Sprite(Shapes.Capsule).Tinted(Theme.Red).Tall(3).FillWidth(-6, -6).Rotated(-8).Floating();
        priceCrossed = PaneText.Of(Ui.Heading().Tinted(Theme.SoftInk).Holding(strike));
        priceLoadingDots = Make<LoadingDots>().Floating().Node;
        buyBtn = Ui.Button(ButtonStyle.Spend).Sized(260, 78).Holding(priceLoadingDots);
        buyBtn.buttonText.FontSize = Theme.TitleSize;
        // The popup plays the click itself, once the purchase is reserved; a sound here would
        // double it, and would also be heard on a refused press.
        buyBtn.playSound = false;
        activePane = Ui.Row(28, priceCrossed, buyBtn);
        boughtPane = PaneText.Of(Ui.Heading(), sold => Ui.Row(10, Ui.Tick(52), sold).Tall(78));
        return Ui.Column(Theme.Gap, display, activePane, boughtPane);
    }

    // Prices may have arrived while the popup waited, hidden, in a queue.
    protected override void OnStart() => UpdatePrices();

    private void OnUiEvent(UIEvent e)
    {
        if (e is PricesLoadedEvent)
        {
            UpdatePrices();
        }
    }

    private void UpdatePrices()
    {
        // A bundle without an old product and an old product without a price both give null, which
        // hides the crossed-out price.
        var oldPrice = inAppProductOld == null ? null : app.payController.GetPrice(inAppProductOld.productId);
        priceCrossed.visible = oldPrice != null;
        priceCrossed.text = oldPrice?.title ?? "";

        // While there is no price, the button's text is empty and the dots stand in for it.
        var price = app.payController.GetPrice(inAppProduct.productId);
        buyBtn.text = price?.title ?? "";
        priceLoadingDots.Active = price == null;
    }
}
