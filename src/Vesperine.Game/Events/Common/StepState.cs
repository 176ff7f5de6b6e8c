namespace Vesperine.Events;

/// <summary>Where a ladder stands whose every goal is worth a popup: the fortune wheel and the bracelet.</summary>
public enum StepState
{
    inactive = 0,
    accumulate = 1,
    nextGoalReady = 2,
}
