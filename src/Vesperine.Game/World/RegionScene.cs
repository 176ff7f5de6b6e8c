/*
 * Turns a region's id or address into a node tree ready to play. Load defers the work to a
 * callback that parses the id and calls Build, which initialises the plot and chest tables if
 * needed, composes the landscape and spreads its spots over full-size sheets. LevelSpots and
 * PlantSpots share one index, and that index plus the region's first level number gives the level.
 * ChestSpotsFor picks the chest places, and Placed puts each object's foot on its spot. The camera
 * and region components come last because they take the finished camera, pointer and signs.
 */
using System.Globalization;
using Vesperine.Play;

namespace Vesperine.World;

/// <summary>
/// Builds the scene of a region from its landscape and the tables: a point for each level, plants on the ground beside
/// them in the order of the plots, a chest for each chest level, the pointer and the signposts to the neighbours.
/// </summary>
public static class RegionScene
{
    private const string AddressPrefix = "World/Region";
    /// <summary>
    /// Extra distance charged to a chest spot that lies left of its level.
    /// </summary>
    private const float SpotSpacingBehind = 200;

    /// <summary>Builds the scene at an address on a later frame; an address of no region fails the load.</summary>
    public static Loading<Scene> Load(string address) => Scene.LoadAdditive(address, () => Build(RegionIdOf(address)));

    public static Node Build(int regionId)
    {
        if (!PlotMetas.initialized)
        {
            PlotMetas.Init();
        }

        if (!LevelMetaIaps.initialized)
        {
            LevelMetaIaps.Init();
        }

        if (!PlotMetas.GetRegionData(regionId, out var info))
        {
            throw new FileNotFoundException($"No region scene at {AddressPrefix}{regionId:00}");
        }

        var landscape = RegionLandscape.Compose(regionId, info.levelsCount);
        var size = new Vector2(landscape.Width, landscape.Height);
        var root = new Node($"Region{regionId:00}") { Layer = Layer.Map, Size = size, Pivot = Anchor.TopLeft };
        // The view is as high as the landscape, so the camera starts centred vertically and half a
        // design width in from the left edge.
        root.Camera = new Camera { Position = new Vector2(Display.DesignSize.X / 2, landscape.Height / 2), ViewHeight = landscape.Height };

        var ground = Sheet("landscape", size, landscape.Build().At(Anchor.TopLeft));
        var inputCollider = Sheet("inputCollider", size);
        inputCollider.CatchesPointer = true;
        var plants = Sheet("plants", size);
        var chests = Sheet("chests", size);
        var points = Sheet("levels", size);
        var signs = Sheet("signs", size);
        // The sheets are handed over in this order, not in the order of their creation: chests
        // come before plants.
        root.Holding(ground, inputCollider, chests, plants, points, signs);

        for (var i = 0; i < landscape.LevelSpots.Count; i++)
        {
            var level = info.startLevelNum + i;
            var plot = PlotMetas.GetByLevelNum(level);
            // A level without an entry gets no plants and becomes a dummy point below.
            var spots = landscape.PlantSpots.ElementAtOrDefault(i) ?? [];
            // A level that belongs to no plot falls back to plot 1 and so to the first kind.
            var kind = PlantKinds.OfPlot(plot?.plotId ?? 1).drawings;
            for (var k = 0; k < spots.Count; k++)
            {
                // Only the first plant at a plot's first level opens the plot. Three spots there
                // give nextPlot true, false, false and groupWithPrevious false, true, true.
                var firstOfPlot = plot is not null && level == plot.levelStart && k == 0;
                var plant = Component.Make(new Plant(kind, nextPlot: firstOfPlot, groupWithPrevious: k > 0));
                plant.Node.Name = string.Create(CultureInfo.InvariantCulture, $"plant#{i}.{k}");
                plants.AddChild(Placed(plant.Node, spots[k]));
            }

            var type = spots.Count > 0 ? LevelPoint.PointType.plantation : LevelPoint.PointType.dummy;
            points.AddChild(Placed(Component.Make(new LevelPoint(type)).Node, landscape.LevelSpots[i]));
        }

        foreach (var spot in ChestSpotsFor(regionId, info, landscape))
        {
            var chest = Component.Make<ChestPoint>();
            chest.Node.Add<AnimatorTrigger>();
            chests.AddChild(Placed(chest.Node, spot).Hidden());
        }

        NextPrevArrow? prevArrow = null, nextArrow = null;
        ComingSoonPanel? comingSoon = null;
        if (regionId > PlotMetas.startRegion)
        {
            prevArrow = signs.AddChild(Component.Make(new NextPrevArrow(next: false)));
            Placed(prevArrow.Node, landscape.PrevArrowSpot).Name = "prevArrow";
        }

        // Either the next signpost or the coming-soon panel is built, and WorldRegion receives
        // null for the other.
        if (regionId < PlotMetas.maxRegionId)
        {
            nextArrow = signs.AddChild(Component.Make(new NextPrevArrow(next: true)));
            Placed(nextArrow.Node, landscape.NextArrowSpot).Name = "nextArrow";
        }
        else
        {
            comingSoon = signs.AddChild(Component.Make<ComingSoonPanel>());
            Placed(comingSoon.Node, landscape.ComingSoonSpot).Name = "comingSoon";
        }

        var pointer = root.AddChild(Component.Make<WorldPointer>());
        Placed(pointer.Node, landscape.EntrySpot).Name = "pointer";
        root.Add<WorldCamera>().Init(root.Camera, new Rect(Vector2.Zero, size), inputCollider);
        root.Add(new WorldRegion(regionId, pointer, landscape.EntrySpot, landscape.ExitSpot, prevArrow, nextArrow, comingSoon));
        return root;
    }

    /// <summary>
    /// Accepts plain digits after the prefix, so "World/Region07" gives 7, while a sign, a space,
    /// an empty rest or an overflowing number throws.
    /// </summary>
    private static int RegionIdOf(string address) =>
        address.StartsWith(AddressPrefix, StringComparison.Ordinal)
        && int.TryParse(address.AsSpan(AddressPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new FileNotFoundException($"No scene at address {address}");

    /// <summary>For each chest level of the region, in order, the free chest spot nearest to its level's point.</summary>
    private static List<Vector2> ChestSpotsFor(int regionId, PlotMetas.RegionInfo info, RegionLandscape landscape)
    {
        var chestLevels = LevelMetaIaps.GetChestLevels().ToHashSet();
        var levels = PlotMetas.GetRegionLevels(regionId).Where(chestLevels.Contains).Order().ToList();
        var spots = landscape.ChestSpots;
        List<Vector2> chosen = [];
        var next = 0;
        // Stops when the spots run out, so the levels left over get no chest.
        for (var i = 0; i < levels.Count && next < spots.Count; i++)
        {
            var levelX = landscape.LevelSpots[Math.Min(levels[i] - info.startLevelNum, landscape.LevelSpots.Count - 1)].X;

            // Leave enough spots to the right for the chests still to come.
            var last = spots.Count - (levels.Count - i);
            // With five spots and three levels the last index allowed is 2, then 3, then 4. When
            // spots are scarce, last falls below next and the search takes next itself.
            var best = next;
            for (var s = next; s <= Math.Max(next, last); s++)
            {
                if (Distance(spots[s].X) < Distance(spots[best].X))
                {
                    best = s;
                }
            }

            chosen.Add(spots[best]);
            // Moving past the chosen spot keeps a spot from being used twice and the chests in
            // level order. For a level at 1000, a spot at 950 scores 250 and loses to one at 1200,
            // which scores 200.
            next = best + 1;

            // A chest stands best just past its level, on the way to the next.
            float Distance(float x) => MathF.Abs(x - levelX) + (x < levelX ? SpotSpacingBehind : 0);
        }

        return chosen;
    }

    /// <summary>
    /// Sheets have the landscape's size and corner, so a spot means the same position on each of
    /// them.
    /// </summary>
    private static Node Sheet(string name, Vector2 size, params Node?[] children) =>
        new Node(name, children) { Size = size }.At(Anchor.TopLeft);

    // A map object stands with its foot on its spot.
    private static Node Placed(Node node, Vector2 spot)
    {
        node.AnchorMin = node.AnchorMax = Anchor.TopLeft;
        node.Pivot = Anchor.Bottom;
        node.Position = spot;
        return node;
    }
}
