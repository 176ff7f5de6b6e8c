/*
 * Grants the medal's coins, raises the rank, then reports and announces it. The rank goes up
 * before the reports, so moving from 4 to 5 is reported as 5.
 */
namespace Vesperine.AppCore;

/// <summary>Raises the rank by one and pays the medal's coins.</summary>
public sealed class RankMedalCommand(int rewardCoins) : Command
{
    public override void Execute(App app)
    {
        List<Reward> rewards = [ItemReward.Coins(rewardCoins)];
        Grant(app, rewards);
        var progress = app.player.progress;
        progress.rank++;
        app.stats.OnReward("level up", progress.rank, rewards);
        app.stats.OnLevelUp(progress.rank, progress.score);
        UIEventManager.OnEvent(new RankChangedEvent());
    }

    public override (string name, string value)[] Args() => [Arg("rewardCoins", rewardCoins)];
}
