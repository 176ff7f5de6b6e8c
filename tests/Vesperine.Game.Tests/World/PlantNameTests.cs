/*
 * Checks that the name of a plot's plant agrees with the plant that is drawn there. The first test
 * compares English names with the Drawn table for each plot; the second compares, in seven
 * languages, a plot's own name text with the name of its plant kind.
 */
using Vesperine.Game.Tests.Framework;
using Vesperine.Play;
using Vesperine.World;

namespace Vesperine.Game.Tests.World;

public sealed class PlantNameTests : FrameworkTest
{
    /// <summary>What each kind's drawings show, as the English texts call it.</summary>
    private static readonly Dictionary<string, string> Drawn = new()
    {
        ["tulip"] = "Tulips",
        ["carrot"] = "Carrots",
        ["strawberry"] = "Strawberries",
        ["sunflower"] = "Sunflowers",
        ["pumpkin"] = "Pumpkins",
        ["tomato"] = "Tomatoes",
        ["cabbage"] = "Cabbages",
        ["lavender"] = "Lavender",
        ["apple-tree"] = "Apples",
        ["rose"] = "Roses",
        ["corn"] = "Corn",
        ["blueberry"] = "Blueberries",
    };

    [Fact]
    public void EveryPlotIsCalledByThePlantThatItGrows()
    {
        PlotMetas.Init();
        Assert.True(PlotMetas.maxPlotId > PlantKinds.All.Count * 2);
        // Sorted, both lists must match exactly, so a kind without an entry fails here and not as
        // a missing key in the loop below.
        Assert.Equal(Drawn.Keys.Order(), PlantKinds.All.Select(kind => kind.drawings).Order());

        for (var plotId = 1; plotId <= PlotMetas.maxPlotId; plotId++)
        {
            var kind = PlantKinds.OfPlot(plotId);
            Assert.True(Drawn[kind.drawings] == kind.name.GetText(), $"plot {plotId} grows {kind.drawings}");
        }
    }

    [Theory]
    [InlineData(Lang.en)]
    [InlineData(Lang.ru)]
    [InlineData(Lang.de)]
    [InlineData(Lang.fr)]
    [InlineData(Lang.es)]
    [InlineData(Lang.pt)]
    [InlineData(Lang.it)]
    public void EachPlotsOwnPlantNameSaysWhatItGrows(Lang lang)
    {
        NLS.SetLang(lang);

        // Every plot that has a name of its own.
        var plotId = 1;
        // Declared outside the loop because its last value is the first plot without a name, so
        // plotId - 1 plots were compared.
        for (; NLS.HasText(TextIdFn.PlotPlantName(plotId)); plotId++)
        {
            Assert.Equal(PlantKinds.OfPlot(plotId).name.GetText(), TextIdFn.PlotPlantName(plotId).GetText());
        }

        // Keeps the loop from passing on few or no texts: with the 12 kinds of the table, at least
        // 24 plots must have a name.
        Assert.True(plotId > PlantKinds.All.Count * 2, $"only {plotId - 1} plots have a name of their own");
    }
}
