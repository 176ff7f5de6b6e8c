namespace Vesperine.Events;

/// <summary>An event that is a ladder of goals, as its icon sees it. Goals and progress count from the event's start.</summary>
public interface IGoalLadder
{
    ActiveHappening? ah { get; }

    /// <summary>The index of the goal that is being worked on.</summary>
    int currentLevel { get; }

    /// <summary>Progress beyond the next goal stays hidden until that goal's reward is claimed.</summary>
    int currentProgress { get; }

    int prevGoal { get; }

    int nextGoal { get; }

    bool IsNextRewardReady { get; }
}
