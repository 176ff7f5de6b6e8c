namespace Vesperine.Events;

/// <summary>Where a sunflower stands; <see cref="full"/> means that its last goal is reached.</summary>
public enum SunflowerState
{
    inactive = 0,
    accumulate = 1,
    nextGoalReady = 2,
    full = 3,
}
