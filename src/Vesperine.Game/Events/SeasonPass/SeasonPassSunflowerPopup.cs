/*
 * Shows two tracks of gifts over one ladder of goals and pays out the gifts that are due. Init
 * fills the texts, builds both tracks and sets the first state; BeforeFirstShow starts
 * ClaimRewards, a coroutine that opens one box, executes its claim command, refreshes the
 * controller and the popup, and repeats until nothing is due. The claiming flag keeps a second run
 * from starting meanwhile. A BeforeBuySeasonPassEvent refreshes the popup and tries the claims
 * again, as the second track may have come due.
 */
using System.Collections;
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>The season pass: a free and a premium track of gifts. It opens every gift that is due, one after another.</summary>
[UsePrefab("Popup/SeasonPassSunflowerPopup")]
public sealed class SeasonPassSunflowerPopup : SunflowerPopupBase
{
    private const string uiContext = "SeasonPassSunflowerPopup";

    private static readonly Sprite premiumPanel = Shapes.Rounded(Color.Hex("#FFE9A0"), Theme.Gold, Theme.Radius, Theme.Ink);

    /// <summary>
    /// This list and the next follow the order of ctl.levels, so index i is the premium gift of
    /// level i, and its lock.
    /// </summary>
    private readonly List<SunflowerPopupGift> secondGifts = [];
    private readonly List<Node> secondGiftsLocks = [];
    private Label seasonPassTitle = null!, freeTitle = null!;
    private Node secondTrack = null!, buyArea = null!, priceLoadingDots = null!;
    private Btn closeBtn = null!;
    private BtnText buyBtn = null!, grayBuyBtn = null!;
    private App app = null!;
    private SeasonPassSunflowerCtl ctl = null!;
    private bool claiming;

    private static string productId => InAppProducts.vqSeasonPass.productId;

    public SeasonPassSunflowerPopup Init(App app, SeasonPassSunflowerCtl ctl)
    {
        this.app = app;
        this.ctl = ctl;
        titleTxt.Text = TextId.seasonPassSunflower_popup_title.GetText();
        infoTxt.Text = TextId.seasonPassSunflower_popup_description.GetText();
        buyBtn.text = grayBuyBtn.text = TextId.seasonPassSunflower_popup_purchaseBtn.GetText();
        seasonPassTitle.Text = TextId.seasonPassSunflower_popup_seasonPassTitle.GetText();
        infoTxt.FontSize = Theme.SmallSize;
        freeTitle.Text = TextId.seasonPassSunflower_popup_freeTitle.GetText();
        wrapper.blackVeil.onClick = closeBtn.onClick = ClosePopup;
        buyBtn.onClick = () => app.payController.BuyProductIdAsync(productId, uiContext);
        InitTrack(ctl, PlaceOnTrack);
        InitSecondTrack();
        app.payController.TryInitialize();
        // Comes after both tracks are built, because it hides claimed gifts by walking the lists
        // they fill.
        UpdateState();
        new SeasonPassStrip(app, this, ctl).AttachTo(Node);
        Initialized();
        return this;
    }

    public void UpdateState()
    {
        var over = ctl.ah is null || ctl.ah.state.finished;
        // Once the event is over, all premium gifts count as claimed. Without this case a missing
        // ah would give level 0 and bring them back.
        var claimed = over ? secondGifts.Count : ctl.currentLevel2;
        for (var i = 0; i < secondGifts.Count; i++)
        {
            // With currentLevel2 at 2, gifts 0 and 1 are hidden and gift 2 is the next to claim. A
            // lock is a child of its gift and vanishes with it.
            secondGifts[i].Node.Active = i >= claimed;
            secondGiftsLocks[i].Active = !ctl.seasonPassActivated;
        }

        closeBtn.Node.Active = over || !ctl.IsAnyRewardReady;
        if (over)
        {
            ShowClaimed(gifts.Count);
            progressTxt.Node.Active = buyArea.Active = false;
            slider.Value = 1;
            return;
        }

        ShowProgress(ctl, EventViews.Fraction(ctl.currentProgress, ctl.maxGoal));
        UpdatePrice();
    }

    public void TryRunRewardAnim()
    {
        if (!claiming && ctl.IsAnyRewardReady)
        {
            StartRoutine(ClaimRewards());
        }
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        app.payController.MaybeRestoreFullscreen();
    }

    protected override Node Build() => BuildDialog(Theme.SmallGap,
            Ui.Panel(Shapes.Well, new Insets(56, 4), freeTitle = Ui.Heading(size: Theme.SmallSize), BuildTrack().Offset(0, -6)),
            Ui.Panel(premiumPanel, new Insets(56, 4),
                seasonPassTitle = Ui.Heading(size: Theme.SmallSize),
                secondTrack = Ui.Stack().Sized(trackWidth, 84).Offset(0, -8)),
            buyArea = Ui.Row(Theme.Gap,
                buyBtn = Ui.Button(ButtonStyle.Spend),
                grayBuyBtn = Ui.Button(ButtonStyle.Disabled),
                priceLoadingDots = Make<LoadingDots>()))
        .Holding(closeBtn = Ui.CloseButton());

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        TryRunRewardAnim();
    }

    protected override void OnUiEvent(UIEvent e)
    {
        // Events are dropped until the popup begins to show; BeforeFirstShow then starts the
        // claims that are due.
        if (state == UITaskState.created)
        {
            return;
        }

        if (e is PricesLoadedEvent)
        {
            UpdatePrice();
        }
        else if (e is BeforeBuySeasonPassEvent)
        {
            // If a claim run is already going, TryRunRewardAnim does nothing, and the loop in
            // ClaimRewards picks up the newly due gifts itself.
            UpdateState();
            TryRunRewardAnim();
        }
    }

    /// <summary>
    /// Puts a gift at its goal's share of the last goal, the scale that UpdateState also uses for
    /// the bar: goals of 10, 20 and 40 stand at 0.25, 0.5 and 1.
    /// </summary>
    private float PlaceOnTrack(int level) => EventViews.Fraction(ctl.levels[level].goal, ctl.maxGoal);

    private void InitSecondTrack()
    {
        foreach (var (index, level) in ctl.levels.Index())
        {
            var gift = Make(new SunflowerPopupGift(SunflowerPopupGift.seasonPassLook));
            gift.Init(level.seasonPassRewards.Resolve());
            secondGiftsLocks.Add(gift.Node.AddChild(Ui.Sprite(Art.Icons.@lock, 38).At(Anchor.BottomRight)));
            secondGifts.Add(secondTrack.AddChild(gift.CenteredAt(new Vector2(PlaceOnTrack(index), 0.5f))));
        }
    }

    private void UpdatePrice()
    {
        // A null price means that none is loaded yet, so the gray button and the dots stand in
        // until PricesLoadedEvent leads here again.
        var priced = app.payController.GetPrice(productId) is not null;
        buyArea.Active = ctl.ah is not null && !ctl.seasonPassActivated;
        buyBtn.Node.Active = priced;
        grayBuyBtn.Node.Active = priceLoadingDots.Active = !priced;
    }

    private void ClosePopup()
    {
        if (!ctl.IsNextRewardReady)
        {
            Close();
        }
    }

    /// <summary>The premium track goes first. Only both tracks together finish the event.</summary>
    private IEnumerator ClaimRewards()
    {
        claiming = true;
        while (ctl.IsAnyRewardReady && ctl.ah is { } ah)
        {
            closeBtn.Node.Active = false;
            var premium = ctl.IsNextSecondRewardReady;
            // The level counts claimed gifts, so it is also the index of the next box. The box and
            // its rewards are picked before the command runs, while the level still points at
            // them.
            var box = premium ? secondGifts[ctl.currentLevel2] : gifts[ctl.currentLevel];
            var due = premium ? ctl.levels[ctl.currentLevel2].seasonPassRewards : ctl.levels[ctl.currentLevel].rewards;
            List<Reward> rewards = [.. due.GetSimpleRewards()];
            box.PlayOpen();
            yield return Wait.Seconds(SunflowerPopupGift.openSeconds);

            var now = ServerTime.GetUtcNow();
            app.commands.CheckAndExecute(premium
                ? new HappeningSeasonPassSunflowerClaimSecondaryCommand(ah, now, rewards, box.coinSource)
                : new HappeningSeasonPassSunflowerClaimCommand(ah, now, rewards, box.coinSource));
            // Checked after each claim, because either track can be the last to run out.
            if (HappeningSeasonPassSunflowerClaimCommand.IsAllRewardsReceived(ah)
                && HappeningSeasonPassSunflowerClaimSecondaryCommand.IsAllSecondRewardsReceived(ah))
            {
                app.commands.CheckAndExecute(new FinishHappeningCommand(ah));
            }

            // The refresh waits for the coins to land, since UpdateState hides the box they fly
            // from.
            yield return Wait.Seconds(EventViews.CoinFlightSeconds(ItemReward.CountItemVisitor.CountCoins(rewards)));
            // The controller goes first: the popup and the loop's condition both read their state
            // from it.
            ctl.UpdateState();
            UpdateState();
        }

        claiming = false;
        if (ctl.ah is null)
        {
            Close();
        }
    }
}
