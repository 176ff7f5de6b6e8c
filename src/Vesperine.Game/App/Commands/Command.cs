using System.Globalization;

namespace Vesperine.AppCore;

/// <summary>One change of the player. It is built with all its arguments, run once by the executor and dropped.</summary>
public abstract class Command
{
    public string Name => GetType().Name;

    /// <summary>Whether the command may run now.</summary>
    public virtual bool Validate(App app) => true;

    public abstract void Execute(App app);

    /// <summary>The arguments that the journal records.</summary>
    public abstract (string name, string value)[] Args();

    protected static (string name, string value)[] NoArgs() => [];

    protected static (string name, string value) Arg(string name, object? value) =>
        (name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    protected static (string name, string value) RewardsArg(IEnumerable<Reward> rewards) =>
        ("rewards", string.Join(",", rewards));

    /// <summary>Applies rewards. The coin flight is queued first, so that the coin counter waits for the coins to land.</summary>
    protected static void Grant(App app, IReadOnlyList<Reward> rewards, SourceRectWithValueAnim? animTemplate = null)
    {
        if (animTemplate is { } source)
        {
            app.anim.EnqueueCoinsAndPlaySound(source.WithDelta(ItemReward.CountItemVisitor.CountCoins(rewards)));
        }

        RewardUtils.ApplyRewards(app.player, rewards);
    }
}
