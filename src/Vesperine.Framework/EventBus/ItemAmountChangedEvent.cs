namespace Vesperine.Framework;

/// <summary>The amount of one of the player's items has been stored.</summary>
public sealed record ItemAmountChangedEvent(string itemIdStr, int oldAmount, int amount) : UIEvent;
