namespace Vesperine.World;

/// <summary>
/// The plants of the plots. A row gives both a kind's drawings and its name, so that the map grows what the texts call a
/// plot's plants. Each kind has three drawings: sprout, growing and ready.
/// </summary>
public static class PlantKinds
{
    /// <summary>
    /// In the order in which plots use them: plot p takes <c>All[(p - 1) % All.Count]</c>. The n-th is called by the plant
    /// name of plot n, and the names of the later plots repeat these in turn.
    /// </summary>
    public static IReadOnlyList<PlantKind> All { get; } =
    [
        .. new[]
            {
                "tulip", "carrot", "strawberry", "sunflower", "pumpkin", "tomato",
                "cabbage", "lavender", "apple-tree", "rose", "corn", "blueberry",
            }
            .Select((drawings, i) => new PlantKind(drawings, TextIdFn.PlotPlantName(i + 1))),
    ];

    /// <summary>The plant that a plot grows; an unknown plot grows the first.</summary>
    public static PlantKind OfPlot(int plotId) => All[(Math.Max(plotId, 1) - 1) % All.Count];
}

/// <summary>A plant: the folder of its drawings under <c>World/Plants</c>, and what it is called.</summary>
public sealed record PlantKind(string drawings, TextId0 name);
