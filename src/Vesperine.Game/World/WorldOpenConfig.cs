namespace Vesperine.World;

/// <summary>Which region the map opens on; none means the region of the player's current level.</summary>
public sealed class WorldOpenConfig
{
    public int? regionId;
}
