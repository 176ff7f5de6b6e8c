/*
 * Fills one shop card from a product id and the slot's options, and sells that product when its
 * button is pressed. Init stores the inputs, subscribes to the button and to UI events, and runs
 * the first full update. Every update first decides which product the slot stands for, since a
 * bonus offer can replace the configured one, and the coins, price, purchase and click statistics
 * then go by that choice. Later events refresh either the price alone or the whole card.
 */
using System.Globalization;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;

namespace Vesperine.Screens;

/// <summary>One coin pack of the shop, with its badges and its store price.</summary>
public sealed class ShopSlot : Component
{
    private static readonly Sprite plainCard = Shapes.Rounded(Color.Hex("#BFE6F2"), Theme.Cream, Theme.Radius, Theme.Ink);
    private static readonly Sprite featuredCard = Shapes.Rounded(Color.Hex("#FFD98A"), Theme.Cream, Theme.Radius, Theme.Ink);

    private Image card = null!;
    private MoneyIcons icons = null!;
    private BtnText buyBtn = null!;
    private Label coinsText = null!, popularBadgeText = null!, bestDealBadgeText = null!, saleBadgeText = null!;
    private Node coinsSource = null!, loadingDots = null!, popularBadge = null!, bestDealBadge = null!, saleBadge = null!;

    private App app = null!;
    private ShopInApp? shopInApp;
    private ShopUiContext uiContext;
    private SlotOptions options;
    private string productId = "";
    private string? bonusOfferProductId;
    private bool allowBonusOffers;

    /// <summary>
    /// The product in effect: the bonus offer's while one is active, otherwise the one given to
    /// Init. Read this, not productId, wherever the slot shows or sells something.
    /// </summary>
    public string slotProductId => bonusOfferProductId ?? productId;

    /// <summary>
    /// 0 until the first UpdateAll has looked the product up.
    /// </summary>
    public int coins => shopInApp?.coins ?? 0;

    public int bonusCoins { get; private set; }

    /// <summary>
    /// Needs the nodes made by Build, and is meant to run once per slot: each call adds OnBuy to
    /// the button again, so one press would then buy more than once.
    /// </summary>
    public void Init(App app, ShopUiContext uiContext, bool allowBonusOffers, string productId, SlotOptions options)
    {
        this.app = app;
        this.uiContext = uiContext;
        this.allowBonusOffers = allowBonusOffers;
        this.productId = productId;
        this.options = options;
        buyBtn.onClick += OnBuy;
        UIEventProxy.AddTo(this, OnUIEvent);
        icons.SetIcons(options.iconIdx);
        UpdateAll();
    }

    protected override Node Build()
    {
        loadingDots = Make<LoadingDots>();
        card = Ui.Sprite(plainCard).Sized(296, 250);
        return card.Holding(
            Ui.Stack(Flourish.Rays(290).Faded(0.55f).Offset(0, -40)).Sized(290, 240).At(Anchor.Top, 0, 3).Clipped(Theme.Radius),
            icons = Make<MoneyIcons>().At(Anchor.Top, 0, 18),
            Ui.Row(6, coinsSource = Ui.Sprite(Art.Icons.coin, 36), coinsText = Ui.Outlined(size: 34)).At(Anchor.Top, 0, 133),
            buyBtn = Ui.Button(ButtonStyle.Spend, "", loadingDots).AtLeast(0).Sized(220, 62).At(Anchor.Bottom, 0, -10),
            popularBadge = Banner(Art.Shop.popular, popularBadgeText = Ui.Outlined(size: Theme.SmallSize)),
            bestDealBadge = Banner(Art.Shop.best_deal, bestDealBadgeText = Ui.Outlined(size: Theme.SmallSize)),
            saleBadge = Ui.Sprite(Art.Shop.sale, 80).CenteredAt(Anchor.TopRight, -42, 78).Rotated(12).Breathing()
                .Holding(saleBadgeText = Ui.Outlined(size: 22).Sized(60, 30)));

        static Node Banner(Art art, Label text) =>
            Ui.Sprite(art).CenteredAt(Anchor.Top, 0, 5).Holding(text.Sized(140, 28).Offset(0, -3));
    }

    protected override void OnEnable()
    {
        // Before Init there is no app and no product to update from; shopInApp is first set by the
        // UpdateAll at the end of Init. After that, each enabling catches up with offers and
        // prices that changed meanwhile.
        if (shopInApp is not null)
        {
            UpdateAll();
        }
    }

    private void UpdateAll()
    {
        // Must come first: the lookup below and UpdatePrice both read slotProductId, which this
        // call may change. An id without a shop entry fails at the lookup.
        UpdateSlotProductId();
        shopInApp = Requirements.RequireNotNull(ShopInApps.Get(slotProductId), "shopInApp is null");
        coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
        // Either flag gives the featured card, but the best deal wins the badge: with both set,
        // only the best deal badge shows.
        card.Sprite = options.bestDeal || options.popularDeal ? featuredCard : plainCard;
        popularBadgeText.Text = TextId.shop_popularBadge.GetText();
        popularBadge.Active = options.popularDeal && !options.bestDeal;
        bestDealBadgeText.Text = TextId.shop_bestDealBadge.GetText();
        bestDealBadge.Active = options.bestDeal;
        saleBadgeText.Text = TextId.shop_saleBadge.GetText(options.saleValue);
        saleBadge.Active = options.saleValue != 0;
        UpdatePrice();
    }

    /// <summary>
    /// Without a price the button has an empty caption and shows the loading dots;
    /// PricesLoadedEvent runs this again to replace them.
    /// </summary>
    private void UpdatePrice()
    {
        var price = app.payController.GetPrice(slotProductId);
        buyBtn.text = price?.title ?? "";
        loadingDots.Active = price is null;
    }

    /// <summary>
    /// Clears the previous offer before looking for a new one, so a slot whose offer has ended
    /// falls back to its own product and to 0 bonus coins. The offer is looked up only if the slot
    /// allows offers and the player's segment has access to the base product.
    /// </summary>
    private void UpdateSlotProductId()
    {
        (bonusOfferProductId, bonusCoins) = (null, 0);
        if (allowBonusOffers
            && app.player.segmentation.IsProductAccessible(productId)
            && HappeningMetaBonusOffer.GetActiveBonusOfferProduct(app, productId, out var offer, out _))
        {
            (bonusOfferProductId, bonusCoins) = (offer.bonusOfferProductId, offer.bonus);
        }
    }

    private void OnUIEvent(UIEvent e)
    {
        switch (e)
        {
            // Loaded prices leave the choice of product alone, so the price is enough here; the
            // events below can change the offer and so need the full update.
            case PricesLoadedEvent:
                UpdatePrice();
                break;
            case PlayerSegmentChangedEvent or RefreshShopEvent:
                UpdateAll();
                break;
            // Only the slot being bought offers its coin icon as the place the coins fly from; a
            // product without coins adds nothing to the queue.
            case BeforeBuyShopEvent purchase when purchase.iap.productId == slotProductId && coins != 0:
                app.anim.coinsSourcesRects.Enqueue(new SourceRectWithValueAnim(coins, coinsSource));
                break;
        }
    }

    private void OnBuy()
    {
        // The purchase is not awaited, so the click is counted whatever becomes of it.
        app.payController.BuyProductIdAsync(slotProductId, uiContext.ToString());
        app.stats.OnClick(ButtonId.bankProductBuyClick, ClickContext.ForProduct(app, slotProductId), 1);
    }

    /// <param name="saleValue">The percentage on the sale badge; 0 hides it.</param>
    public readonly record struct SlotOptions(int iconIdx, bool bestDeal = false, bool popularDeal = false, int saleValue = 0);
}
