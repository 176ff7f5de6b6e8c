namespace Vesperine.Framework;

/// <summary>Keys that are computed from data.</summary>
public static class TextIdFn
{
    public static TextId0 PlotPlantName(int plotId) => new($"popup.harvest.plant_name.{plotId}");
}
