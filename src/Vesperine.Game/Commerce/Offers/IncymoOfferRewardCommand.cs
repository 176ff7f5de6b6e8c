using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Grants the coins of a paid offer bundle.</summary>
public sealed class IncymoOfferRewardCommand(int coins, SourceRectWithValueAnim animTemplate) : Command
{
    public override void Execute(App app)
    {
        app.anim.EnqueueCoinsAndPlaySound(animTemplate.WithDelta(coins));
        List<Reward> rewards = [ItemReward.Coins(coins)];
        RewardUtils.ApplyRewards(app.player, rewards);
        app.stats.OnReward("incymoOffer", 0, rewards);
    }

    public override IReadOnlyList<(string, string)> Args() => [("coins", coins.ToString(CultureInfo.InvariantCulture))];
}
