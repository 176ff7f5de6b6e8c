namespace Vesperine.AppCore;

/// <summary>Pays out a chest of the world map.</summary>
public sealed class ChestRewardCommand(IReadOnlyList<Reward> rewards) : Command
{
    public override void Execute(App app)
    {
        Grant(app, rewards);
        app.stats.OnReward("chestReward", 0, rewards);
    }

    public override (string name, string value)[] Args() => [RewardsArg(rewards)];
}
