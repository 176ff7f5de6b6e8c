/*
 * Runs an offer popup from its creation to the grant of the coins. A press on the buy button
 * reserves the purchase in the module and then starts the payment. When the payment arrives, the
 * module calls PlayPaymentReceived on the open popup; a popup opened later for a paid bundle calls
 * it by itself after a short delay. PlayPaymentReceived grants the coins, finishes the purchase
 * and closes the popup, in that order.
 */
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Shows an offer, sells its bundle, and hands over the coins once the store has taken the payment.</summary>
[UsePrefab("IncymoOfferPopup")]
public sealed class IncymoOfferPopup : WrappedPopup
{
    private const float HandOverDelay = 1;

    private static readonly Log log = Log.create(nameof(IncymoOfferPopup));

    private readonly Dictionary<string, IncymoOfferPopupBundle> bundlePaneById = [];

    private Label titleTxt = null!;
    private Btn closeBtn = null!;
    private IncymoOfferPopupBundle[] bundlePanes = [];
    private PaneText timerPane = null!;
    private App app = null!;
    private IncymoOfferDto offer = null!;

    /// <summary>Whether the popup is on screen and the paid bundle is one of its own.</summary>
    public bool canHandOver => state == UITaskState.running
        && !IsDestroyed
        && app.incymo.GetActiveIapBundle() is { wasPaid: true } paid
        && paid.offerId == offer.offerId;

    /// <summary>
    /// The pattern takes a list of exactly one bundle, since Build makes one pane; a null, empty or
    /// longer list throws.
    /// </summary>
    public static IncymoOfferPopup Create(App app, IncymoOfferDto offer) => offer.bundles is [_]
        ? PopupWrapper.Create<IncymoOfferPopup>().Init(app, offer, offer.bundles)
        : throw new InvalidOperationException($"There is no popup template for the bundle count {offer.bundles?.Count ?? 0}");

    public void PlayPaymentReceived()
    {
        var purchase = app.incymo.GetActiveIapBundle();
        if (purchase is not { wasPaid: true })
        {
            log.error(purchase == null
                ? "Unable to PlayPaymentReceived: iapBundle is null"
                : "Unable to PlayPaymentReceived: iapBundle.wasPaid is false");
            return;
        }

        if (!bundlePaneById.TryGetValue(purchase.bundleId ?? "", out var pane))
        {
            log.error("Unable to PlayPaymentReceived: bundle not found");
            return;
        }

        // The coins may already be in the record, from a run that stopped before the purchase was
        // finished; then only the rest is done.
        if (!app.incymo.WasHandedOver(purchase))
        {
            var coinSource = new SourceRectWithValueAnim(0, pane.Node);
            app.commands.ExecuteOrFail(new IncymoOfferRewardCommand(pane.bundle.coinsCount, coinSource, purchase.handOverId));
        }

        // Comes after the grant: a stop between the two leaves the purchase in place to be checked
        // again, whereas the reverse order could lose the coins.
        app.incymo.FinishActiveIapBundle();
        pane.SelectActiveOrBoughtPane(bought: true);
        HideAndClose();
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        app.payController.MaybeRestoreFullscreen();
    }

    protected override Node Build()
    {
        bundlePanes = [Make<IncymoOfferPopupBundle>()];
        timerPane = PaneText.Of(Ui.Heading(size: 26), time => Ui.Row(Theme.SmallGap, Ui.Sprite(Art.Icons.clock, 38), time));
        return Ui.Dialog(600, titleTxt = Ui.Ribbon().AsLiteral(), closeBtn = Ui.CloseButton(), timerPane, bundlePanes[0]);
    }

    protected override void BeforeFirstShow()
    {
        app.incymo.SendIncymoOfferShow(offer);
        if (canHandOver)
        {
            After(HandOverDelay, MaybeHandOver);
        }
    }

    private IncymoOfferPopup Init(App app, IncymoOfferDto offer, List<IncymoOfferBundleDto> bundles)
    {
        this.app = app;
        this.offer = offer;
        app.payController.TryInitialize();
        closeBtn.onClick += HideAndClose;
        titleTxt.Text = NLS.GetTextFromHashtable(offer.offerName) ?? TextId.incymoOffer_title.GetText();

        // A one-shot offer has no end time, so its timer stays hidden and no tick is set up.
        timerPane.visible = !offer.isOneShot;
        if (offer.endTime is { } endTime)
        {
            Every(0.5f, () => timerPane.text = TimeFormatUtils.GetTimerTextShort(ServerTime.GetUtcNow(), endTime, () => ""));
        }

        // The rank by coins picks the gold pile, 0 being the fewest coins. With the single bundle
        // that Create admits, it is 0.
        var ranked = bundles.OrderBy(bundle => bundle.coinsCount).ToList();
        foreach (var (bundle, pane) in bundles.Zip(bundlePanes))
        {
            pane.Init(app, bundle, goldPileIdx: ranked.IndexOf(bundle));
            pane.onBuyClick += () => OnBuyClicked(bundle);
            bundlePaneById[bundle.bundleId ?? ""] = pane;
        }

        Initialized();
        return this;
    }

    // The player may have closed the popup meanwhile; the icon then keeps the bundle within reach.
    private void MaybeHandOver()
    {
        if (canHandOver)
        {
            PlayPaymentReceived();
        }
    }

    private void OnBuyClicked(IncymoOfferBundleDto bundle)
    {
        // The reservation must precede the payment, because OnPaySuccess and OnPayFailure find the
        // purchase by its product id. A refusal, as while another purchase is active, keeps the
        // store from being called.
        if (app.incymo.AddIapInProgressOffer(offer, bundle.bundleId))
        {
            Sounds.PlayButtonClick(true);
            app.payController.BuyProductIdAsync(IncymoOfferPopupBundle.FindProduct(bundle.productId).productId, offer.marker);
        }
    }
}
