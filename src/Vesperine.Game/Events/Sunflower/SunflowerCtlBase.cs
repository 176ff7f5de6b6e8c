namespace Vesperine.Events;

/// <summary>A ladder of gifts earned by new levels, with a flower that grows a stage for each gift.</summary>
public abstract class SunflowerCtlBase : LadderCtl<SunflowerState>
{
    public abstract IReadOnlyList<SunflowerLevel> levels { get; }

    public int maxGoal => levels.Count > 0 ? levels[^1].goal : 0;

    /// <summary>The flower grows as soon as a gift is earned, before it is claimed.</summary>
    public int flowerStage => currentLevel + (IsNextRewardReady ? 1 : 0);

    protected override string kindName => "sunflower";

    public float GetProgressInCurrentSector() => EventViews.Fraction(currentProgress - prevGoal, nextGoal - prevGoal);

    protected override int GoalOf(int level) => levels.ElementAtOrDefault(level)?.goal ?? 0;

    protected override SunflowerState StateOf(ActiveHappening running, DateTimeOffset now)
    {
        if (levels.Count == 0)
        {
            return SunflowerState.inactive;
        }

        if (currentProgress < nextGoal)
        {
            return SunflowerState.accumulate;
        }

        return currentProgress >= maxGoal ? SunflowerState.full : SunflowerState.nextGoalReady;
    }

    protected override bool ReachesGoal(SunflowerState from, SunflowerState to) =>
        to == SunflowerState.full && from != SunflowerState.inactive;
}
