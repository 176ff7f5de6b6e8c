/*
 * Turns a coin count into a single reward, grants it without a coin flight and reports it as
 * "goldrush" with step 0.
 */
namespace Vesperine.AppCore;

/// <summary>Pays the coins of a gold rush.</summary>
public sealed class GoldRushRewardCommand(int rewardCoins) : Command
{
    public override void Execute(App app)
    {
        List<Reward> rewards = [ItemReward.Coins(rewardCoins)];
        Grant(app, rewards);
        app.stats.OnReward("goldrush", 0, rewards);
    }

    public override (string name, string value)[] Args() => [Arg("rewardCoins", rewardCoins)];
}
