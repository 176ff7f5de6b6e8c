namespace Vesperine.Events;

/// <summary>An event runs for the player. Raised when it begins and again on every activation pass.</summary>
public sealed record HappeningActiveEvent(ActiveHappening activeHappening) : UIEvent;
