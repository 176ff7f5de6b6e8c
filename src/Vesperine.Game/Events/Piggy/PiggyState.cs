namespace Vesperine.Events;

/// <summary>How full a piggy bank is. It can be bought from <see cref="minGoal"/> on.</summary>
public enum PiggyState
{
    inactive = 0,
    accumulate = 1,
    minGoal = 2,
    full = 3,
}
