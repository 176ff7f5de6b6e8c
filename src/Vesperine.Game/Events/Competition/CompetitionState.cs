namespace Vesperine.Events;

/// <summary>Where a competition stands for the player. The values are stored in the player's record.</summary>
public enum CompetitionState
{
    inactive = 0,
    qualification = 1,
    active = 2,
    rewarding = 3,
    finished = 4,
}
