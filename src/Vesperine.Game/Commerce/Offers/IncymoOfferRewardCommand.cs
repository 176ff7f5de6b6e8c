using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Grants the coins of a paid offer bundle, and notes the hand-over in the same save.</summary>
public sealed class IncymoOfferRewardCommand(int coins, SourceRectWithValueAnim animTemplate, string handOverId) : Command
{
    public override void Execute(App app)
    {
        List<Reward> rewards = [ItemReward.Coins(coins)];
        Grant(app, rewards, animTemplate);
        app.player.inAppProducts.AddTransaction(handOverId);
        app.stats.OnReward("incymoOffer", 0, rewards);
    }

    public override (string name, string value)[] Args() => [Arg("coins", coins)];
}
