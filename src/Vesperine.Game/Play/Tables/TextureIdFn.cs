namespace Vesperine.Play;

/// <summary>The pictures of a plot's plant; null for a plot that is unknown or has none.</summary>
public static class TextureIdFn
{
    public static Sprite? GetPlantSpriteSmall(int plotId) => Resources.FindSprite(PlotMetas.GetByPlotId(plotId)?.icon64 ?? "");

    public static Sprite? GetPlantSpriteLarge(int plotId) => Resources.FindSprite(PlotMetas.GetByPlotId(plotId)?.icon256 ?? "");
}
