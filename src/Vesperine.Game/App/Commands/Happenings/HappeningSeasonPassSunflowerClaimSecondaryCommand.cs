/*
 * Advances level2, the paid track's own counter, which may trail the free track's level but not
 * overtake it. Progress is not compared with a goal here, because the free claim that raised level
 * has already done so.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Pays the next step of the season pass's paid track.</summary>
public sealed class HappeningSeasonPassSunflowerClaimSecondaryCommand(
    ActiveHappening ah,
    DateTimeOffset now,
    IReadOnlyList<Reward> rewards,
    SourceRectWithValueAnim? animTemplate = null) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningSeasonPassSunflowerClaimSecondaryCommand");

    public DateTimeOffset now { get; } = now;

    /// <summary>A paid reward follows the free one of the same step.</summary>
    public static bool IsNextSecondRewardReady(ActiveHappening? ah) =>
        ah?.meta.seasonPassSunflower is not null
        && ah.state.seasonPassSunflower is { activated: true } state
        && !IsAllSecondRewardsReceived(ah)
        && state.level2 < state.level;

    public static bool IsAllSecondRewardsReceived(ActiveHappening? ah) =>
        ah?.meta.seasonPassSunflower is { } pass && ah.state.seasonPassSunflower.level2 >= pass.levels.Count;

    public override bool Validate(App app) => IsNextSecondRewardReady(ah);

    public override void Execute(App app)
    {
        Grant(app, rewards, animTemplate);
        app.stats.OnReward("seasonPassSunflowerSecondary", ++ah.state.seasonPassSunflower.level2, rewards);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
