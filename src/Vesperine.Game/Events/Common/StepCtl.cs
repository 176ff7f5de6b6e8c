namespace Vesperine.Events;

/// <summary>A ladder whose popup pays the reward out in a long animation, and so is never open twice.</summary>
public abstract class StepCtl : LadderCtl<StepState>
{
    /// <summary>Whether the adopted definition has the block of this kind.</summary>
    protected abstract bool hasRules { get; }

    protected override bool onePopupAtATime => true;

    protected override StepState StateOf(ActiveHappening running, DateTimeOffset now)
    {
        if (!hasRules)
        {
            return StepState.inactive;
        }

        return currentProgress < nextGoal ? StepState.accumulate : StepState.nextGoalReady;
    }

    protected override bool ReachesGoal(StepState from, StepState to) => to == StepState.nextGoalReady;
}
