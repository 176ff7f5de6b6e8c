namespace Vesperine.AppCore;

/// <summary>Pays the prize of a competition.</summary>
public sealed class CompetitionRewardCommand(IReadOnlyList<Reward> rewards) : Command
{
    public override void Execute(App app) => Grant(app, rewards);

    public override (string name, string value)[] Args() => [RewardsArg(rewards)];
}
