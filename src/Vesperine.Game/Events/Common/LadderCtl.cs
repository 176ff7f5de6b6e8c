namespace Vesperine.Events;

/// <summary>The controller of a ladder of goals. Its popup waits until the icon has shown the latest progress.</summary>
public abstract class LadderCtl<TState> : GoalCtl<TState>, IGoalLadder
    where TState : struct, Enum
{
    private const float maxIconWaitSeconds = 4;

    public abstract int currentLevel { get; }

    public abstract bool IsNextRewardReady { get; }

    public int currentProgress => Math.Min(totalProgress, nextGoal);

    public int prevGoal => GoalOf(currentLevel - 1);

    public int nextGoal => GoalOf(currentLevel);

    protected abstract int totalProgress { get; }

    protected override bool hasRewardWaiting => IsNextRewardReady;

    private LadderIconBtn? ladderIcon => iconBtn as LadderIconBtn;

    public override void MaybePlayIconBtnAction(float delay) => ladderIcon?.MaybePlayAction(delay);

    public override UITask? MaybeOpenPopup()
    {
        if (base.MaybeOpenPopup() is not { } popup)
        {
            return null;
        }

        var wait = Math.Clamp(ladderIcon?.timeToAnimationEnd ?? 0, 0, maxIconWaitSeconds);
        return SimpleUITask.With(head => head.AndThen(SimpleUITask.WaitForSeconds(wait)).AndThen(popup));
    }

    /// <summary>The goal of a step; 0 before the first step and without an event.</summary>
    protected abstract int GoalOf(int level);
}
