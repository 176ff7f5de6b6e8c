/*
 * Pays the current level's rewards from the event's definition, so the caller passes none.
 * Validate compares progress with that level's goal, and Execute then raises the level and may
 * finish the event.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Pays the sunflower's next step. The last one ends the event.</summary>
public sealed class HappeningSunflowerClaimCommand(
    ActiveHappening ah,
    DateTimeOffset now,
    SourceRectWithValueAnim? animTemplate = null) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningSunflowerClaimCommand");

    public DateTimeOffset now { get; } = now;

    /// <summary>
    /// Completion is tested first, since a level equal to levels.Count has no entry to read.
    /// </summary>
    public static bool IsNextRewardReady(ActiveHappening? ah) =>
        ah?.meta.sunflower is { } sunflower
        && !IsAllGoalsCompleted(ah)
        && ah.state.sunflower.progress >= sunflower.levels[ah.state.sunflower.level].goal;

    public static bool IsAllGoalsCompleted(ActiveHappening? ah) =>
        ah?.meta.sunflower is { } sunflower && ah.state.sunflower.level >= sunflower.levels.Count;

    public override bool Validate(App app) => IsNextRewardReady(ah);

    public override void Execute(App app)
    {
        var sunflower = ah.state.sunflower;
        // Must be read before the level is raised below: a claim at level 2 pays levels[2] and
        // reports step 3.
        var rewards = ah.meta.sunflower!.levels[sunflower.level].rewards.GetSimpleRewards();
        Grant(app, rewards, animTemplate);
        app.stats.OnReward("sunflower", ++sunflower.level, rewards);
        ah.state.finished |= IsAllGoalsCompleted(ah);
    }

    public override (string name, string value)[] Args() => [Arg("happeningMeta", ah.meta)];
}
