/*
 * Grants the rewards handed in by the caller and reports the same list to the stats as
 * "appUpdate".
 */
namespace Vesperine.AppCore;

/// <summary>Pays the reward for installing an update.</summary>
public sealed class AppUpdateRewardCommand(IReadOnlyList<Reward> rewards) : Command
{
    public override void Execute(App app)
    {
        Grant(app, rewards);
        app.stats.OnReward("appUpdate", 0, rewards);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
