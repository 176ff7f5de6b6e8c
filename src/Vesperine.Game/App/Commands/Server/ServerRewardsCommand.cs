namespace Vesperine.AppCore;

/// <summary>Grants the items that the server pushed.</summary>
public sealed class ServerRewardsCommand(IReadOnlyList<Reward> rewards) : Command
{
    public override void Execute(App app) => Grant(app, rewards);

    public override (string name, string value)[] Args() => [RewardsArg(rewards)];
}
