namespace Vesperine.Play;

/// <summary>A run of consecutive levels whose plants grow together on the world map.</summary>
public sealed class PlotMeta(int plotId, int regionId, int levelStart, int levelEnd, int harvestCoins)
{
    public readonly int plotId = plotId;
    public readonly int regionId = regionId;
    public readonly int levelEnd = levelEnd;
    public readonly int harvestCoins = harvestCoins;
    public readonly string icon64 = $"items_icon_prefabs/Region{regionId:00}_64/{plotId:000}";
    public readonly string icon256 = $"items_icon_prefabs/Region{regionId:00}/{plotId:000}";
    public readonly int levelStart = levelStart;

    public int levelsCount => levelEnd - levelStart + 1;
}
