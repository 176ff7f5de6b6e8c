using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>Pays a gold rush that was won.</summary>
[UsePrefab("Popup/GoldRushRewardPopup")]
public sealed class GoldRushRewardPopup : RewardPopup
{
    private App app = null!;
    private int coinsReward;

    public GoldRushRewardPopup Init(App app, int coinsReward)
    {
        this.app = app;
        this.coinsReward = coinsReward;
        titleText.Text = TextId.goldRush_title.GetText();
        flagText.Text = TextId.universal_congratulations.GetText();
        InitReward(app, ItemReward.Coins(coinsReward));
        Initialized();
        return this;
    }

    protected override Node BuildTrophy() => Ui.Sprite("GoldRush/cart", 220);

    protected override void Grant() => app.commands.ExecuteOrFail(new GoldRushRewardCommand(coinsReward));
}
