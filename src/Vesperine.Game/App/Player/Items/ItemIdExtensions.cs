namespace Vesperine.AppCore;

/// <summary>Shorthand for reading the current player's inventory.</summary>
public static class ItemIdExtensions
{
    public static int GetAmount(this ItemId id, App app) => app.player.items.GetAmount(id);
}
