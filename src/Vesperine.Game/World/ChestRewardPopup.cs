/*
 * Shows the coins of a map chest and pays them out when claimed. Init works out the reward from
 * the region and wires both buttons to OnClaim, which starts the coin flight, runs the reward
 * command and closes the popup after a delay.
 */
using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.World;

/// <summary>What a chest of the map holds: a few coins, more in later regions.</summary>
[UsePrefab("Popup/ChestRewardPopup")]
public sealed class ChestRewardPopup : WrappedPopup
{
    private const float popupKeepDuration = 2;
    private const int coinsOverRegion = 4;

    private Btn closeBtn = null!;
    private Label infoTxt = null!, coinsTxt = null!, rewardText = null!;
    private BtnText mainBtn = null!;
    private SmallReward smallReward = null!;
    private Image chest = null!;
    private App app = null!;
    private bool claimed;

    public IReadOnlyList<Reward> rewards { get; private set; } = [];

    /// <summary>
    /// Grows by one coin per region: region 1 gives 5 coins, region 6 gives 10.
    /// </summary>
    public static int CoinsOf(int regionId) => regionId + coinsOverRegion;

    public ChestRewardPopup Init(App app, int regionId)
    {
        this.app = app;
        var coins = CoinsOf(regionId);
        rewards = [ItemReward.Coins(coins)];
        // The close button claims as well, so leaving the popup this way does not forfeit the
        // coins.
        closeBtn.onClick += OnClaim;
        mainBtn.onClick += OnClaim;
        coinsTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} <sprite=0>", coins);
        infoTxt.Text = TextId.universal_congratulations.GetText();
        mainBtn.text = TextId.universal_button_claim.GetText();
        rewardText.Text = TextId.universal_yourReward.GetText();
        smallReward.Init(app, rewards[0]);
        Initialized();
        return this;
    }

    /// <summary>Pays once, however many buttons are pressed, and closes a moment after the coins have flown.</summary>
    public void OnClaim()
    {
        if (claimed)
        {
            return;
        }

        // Set before anything is paid. The close button stays pressable during the delay, so this
        // flag, not the disabled main button, is what stops a second payment.
        claimed = true;
        mainBtn.Interactable = false;
        smallReward.EnqueueFlyingAnimData(0);
        app.commands.CheckAndExecute(new ChestRewardCommand(rewards));
        // The delay, in seconds, leaves the popup up while the coins fly from it.
        After(popupKeepDuration, HideAndClose);
    }

    protected override Node Build()
    {
        chest = Ui.Sprite(Art.World.chest_open).Sized(180, 160);
        coinsTxt = Ui.Outlined(size: 44).Sized(200, 56).At(Anchor.Bottom, 0, -6);
        return Ui.Dialog(width: 520, infoTxt = Ui.Ribbon(),
            Ui.Stack(Flourish.Rays(280), chest, coinsTxt.Node.Hidden()).Tall(200),
            Ui.RewardStrip(rewardText = Ui.Text(), smallReward = Make<SmallReward>()),
            mainBtn = Ui.Button(ButtonStyle.Go),
            closeBtn = Ui.CloseButton());
    }

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        Sounds.PlayBankOpened();
        chest.PopIn(delay: 0.15f, duration: 0.5f);
    }
}
