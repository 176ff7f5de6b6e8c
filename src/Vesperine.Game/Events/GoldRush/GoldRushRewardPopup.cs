/*
 * Shows the coins won and supplies the command that pays them, while the controller sets the
 * separate command that finishes the event.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>Pays a gold rush that was won.</summary>
[UsePrefab("Popup/GoldRushRewardPopup")]
public sealed class GoldRushRewardPopup : RewardPopup
{
    private int coinsReward;

    protected override Command rewardCommand => new GoldRushRewardCommand(coinsReward);

    public GoldRushRewardPopup Init(App app, int coinsReward)
    {
        // Stored before InitReward, because rewardCommand builds its command from this field
        // whenever it is read.
        this.coinsReward = coinsReward;
        titleText.Text = TextId.goldRush_title.GetText();
        flagText.Text = TextId.universal_congratulations.GetText();
        InitReward(app, ItemReward.Coins(coinsReward));
        Initialized();
        return this;
    }

    protected override Node BuildTrophy() => Ui.Sprite(Art.GoldRush.cart, 220);
}
