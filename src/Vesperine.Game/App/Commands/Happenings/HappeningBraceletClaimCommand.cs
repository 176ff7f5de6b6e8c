/*
 * Lets a claim through when progress has reached the current gem's goal, then pays the rewards it
 * was given and moves to the next level. Both static checks answer false for null or for an event
 * without a bracelet.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Pays the reward of the bracelet's next gem. The last one ends the event.</summary>
public sealed class HappeningBraceletClaimCommand(
    ActiveHappening ah,
    IReadOnlyList<Reward> rewards,
    SourceRectWithValueAnim? animTemplate = null) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningBraceletClaimCommand");

    /// <summary>
    /// The level counts claimed gems, so it is also the index of the next; the completion check
    /// keeps it from going past the last.
    /// </summary>
    public static bool IsNextRewardReady(ActiveHappening? ah) =>
        ah?.meta.chanceBracelet is { } bracelet
        && !IsCompleted(ah)
        && ah.state.chanceBracelet.progress >= bracelet.GetGemGoal(ah.state.chanceBracelet.level);

    public static bool IsCompleted(ActiveHappening? ah) =>
        ah?.meta.chanceBracelet is { } bracelet && ah.state.chanceBracelet.level >= bracelet.gems.Count;

    public override bool Validate(App app) => IsNextRewardReady(ah);

    public override void Execute(App app)
    {
        Grant(app, rewards, animTemplate);
        app.stats.OnReward("bracelet", ++ah.state.chanceBracelet.level, rewards);
        // Reads the level just raised: with five gems, the claim at level 4 makes it 5.
        ah.state.finished |= IsCompleted(ah);
    }

    public override (string name, string value)[] Args() => [RewardsArg(rewards)];
}
