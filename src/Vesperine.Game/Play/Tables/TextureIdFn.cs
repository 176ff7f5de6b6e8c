using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Play;

/// <summary>The pictures of a plot's plant; null for a plot that is unknown or has none.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The plot table makes each plot's icon path of its numbers.")]
public static class TextureIdFn
{
    public static Sprite? GetPlantSpriteSmall(int plotId) => Art.Find(PlotMetas.GetByPlotId(plotId)?.icon64 ?? "")?.Load();

    public static Sprite? GetPlantSpriteLarge(int plotId) => Art.Find(PlotMetas.GetByPlotId(plotId)?.icon256 ?? "")?.Load();
}
