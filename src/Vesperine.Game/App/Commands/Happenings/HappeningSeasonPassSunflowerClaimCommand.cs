/*
 * Advances the level of the free track by one per claim, once progress reaches that level's goal.
 * The caller supplies the rewards, so it must read them for the current level before the command
 * runs. The raised level also opens the same step of the paid track.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Pays the next step of the season pass's free track.</summary>
public sealed class HappeningSeasonPassSunflowerClaimCommand(
    ActiveHappening ah,
    DateTimeOffset now,
    IReadOnlyList<Reward> rewards,
    SourceRectWithValueAnim? animTemplate = null) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningSeasonPassSunflowerClaimCommand");

    public DateTimeOffset now { get; } = now;

    /// <summary>
    /// The check for received rewards must come before the index: after the last claim, level
    /// equals levels.Count and would be out of range.
    /// </summary>
    public static bool IsNextRewardReady(ActiveHappening? ah) =>
        ah?.meta.seasonPassSunflower is { } pass
        && !IsAllRewardsReceived(ah)
        && ah.state.seasonPassSunflower.progress >= pass.levels[ah.state.seasonPassSunflower.level].goal;

    public static bool IsAllRewardsReceived(ActiveHappening? ah) =>
        ah?.meta.seasonPassSunflower is { } pass && ah.state.seasonPassSunflower.level >= pass.levels.Count;

    public override bool Validate(App app) => IsNextRewardReady(ah);

    public override void Execute(App app)
    {
        Grant(app, rewards, animTemplate);
        app.stats.OnReward("seasonPassSunflower", ++ah.state.seasonPassSunflower.level, rewards);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
