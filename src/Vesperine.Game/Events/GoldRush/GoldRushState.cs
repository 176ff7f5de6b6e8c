namespace Vesperine.Events;

/// <summary>A gold rush is <see cref="active"/> for a day, and then waits to be settled.</summary>
public enum GoldRushState
{
    inactive = 0,
    active = 1,
    rewarding = 2,
}
