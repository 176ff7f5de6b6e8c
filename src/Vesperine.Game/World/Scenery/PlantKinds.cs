namespace Vesperine.World;

/// <summary>The plants of the plots. Each kind has three drawings: sprout, growing and ready.</summary>
public static class PlantKinds
{
    /// <summary>In the order in which plots use them: plot p takes <c>All[(p - 1) % All.Count]</c>.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "sunflower", "carrot", "tulip", "tomato", "strawberry", "cabbage",
        "rose", "pumpkin", "lavender", "apple-tree", "corn", "blueberry",
    ];
}
