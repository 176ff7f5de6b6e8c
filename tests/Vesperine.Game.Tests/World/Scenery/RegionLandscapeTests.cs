/*
 * Checks that the composed landscapes can carry the map: the same region number gives the same
 * layout, neighbouring regions look different, and every region of the plot table has room for its
 * levels, plants and chests. The layout test reads the real table through TableRegions, composes
 * each region with its own level count and measures distances between spots, footprints and the
 * path. The remaining tests check the sprites' sizes and the slices that Build produces.
 * Coordinates are map units with Y growing downwards, and a spot is the point where a thing's foot
 * stands.
 */
using System.Globalization;
using SkiaSharp;
using Vesperine.AppCore;
using Vesperine.World;
using PlantStage = Vesperine.World.Plant.PlantStage;

namespace Vesperine.Game.Tests.World.Scenery;

public sealed class RegionLandscapeTests
{
    /// <summary>
    /// Expected natural sizes of the map's sprites. A width of 0, as the plants get below, means
    /// that the width is not checked.
    /// </summary>
    private static readonly (Art Name, float Width, float Height)[] MapSprites =
    [
        (Art.World.Plants.soil, 80, 30),
        (Art.World.podium_knockout_2, 110, 70), (Art.World.podium_knockout_3, 110, 70), (Art.World.podium_knockout_4, 110, 70),
        (Art.World.podium_cup, 120, 80),
        (Art.World.level_star_on, 34, 34), (Art.World.level_star_off, 34, 34),
        (Art.World.chest_closed, 90, 80), (Art.World.chest_open, 90, 80),
        (Art.World.pointer, 100, 130), (Art.World.harvest, 56, 56),
        (Art.World.signpost_prev, 120, 140), (Art.World.signpost_next, 120, 140),
        (Art.World.coming_soon, 220, 150),
    ];

    /// <summary>
    /// xUnit creates the class anew for each test, so the app's resources are mounted before any
    /// table or sprite is read.
    /// </summary>
    public RegionLandscapeTests() => Resources.Mount(typeof(App).Assembly);

    /// <summary>The regions of the plot table, with their number of levels.</summary>
    private static IEnumerable<(int Region, int Levels)> TableRegions()
    {
        // Skips the header line. Column 1 is the region and column 2 the last level of the row's
        // plot.
        var rows = Resources.Text("World/plots_meta.csv").Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(line => line.Split(',').Select(cell => int.Parse(cell, CultureInfo.InvariantCulture)).ToArray()).ToList();
        var previousEnd = 0;
        foreach (var region in rows.GroupBy(row => row[1]))
        {
            // Levels are numbered through all regions, so a region's count is its highest level
            // minus the previous region's. Ends of 25 and 60 would give 25 and 35 levels. This
            // needs the rows in region order, which GroupBy keeps.
            var end = region.Max(row => row[2]);
            yield return (region.Key, end - previousEnd);
            previousEnd = end;
        }
    }

    [Fact]
    public void TheCompositionFollowsFromTheRegionAlone()
    {
        // Flattens the layout to one string, so that two compositions can be compared whole and
        // counted as distinct.
        static string Fingerprint(RegionLandscape land) => string.Join(';',
            land.Theme, land.Width, string.Join(' ', land.LevelSpots), string.Join(' ', land.PlantSpots.SelectMany(p => p)),
            string.Join(' ', land.ChestSpots), land.EntrySpot, land.ExitSpot, land.PrevArrowSpot, land.NextArrowSpot);

        var first = Enumerable.Range(1, 12).Select(region => Fingerprint(RegionLandscape.Compose(region, 25))).ToList();
        // Composing a second time in the same process shows that no state or chance carries over
        // from the first pass.
        var again = Enumerable.Range(1, 12).Select(region => Fingerprint(RegionLandscape.Compose(region, 25))).ToList();

        Assert.Equal(first, again);
        Assert.Equal(first.Count, first.Distinct().Count());
    }

    [Fact]
    public void NeighboursDifferAndTheFirstRegionsShowEveryTheme()
    {
        var themes = Enumerable.Range(1, 200).Select(region => RegionLandscape.ThemeOf(region).Name).ToList();

        // Zipping the list with itself shifted by one pairs each region with the next.
        Assert.All(themes.Zip(themes.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // The first regions, as many as there are themes, must show each theme once.
        Assert.Equal(LandscapeTheme.All.Count, themes.Take(LandscapeTheme.All.Count).Distinct().Count());
        Assert.True(LandscapeTheme.All.Count >= 6);
    }

    [Fact]
    public void EveryRegionOfTheTableLeavesRoomForTheMap()
    {
        var regions = TableRegions().ToList();
        // An empty table would let the loop below pass without checking anything.
        Assert.NotEmpty(regions);
        foreach (var (region, levels) in regions)
        {
            var land = RegionLandscape.Compose(region, levels);
            var spots = land.LevelSpots;
            Assert.Equal(levels, spots.Count);
            Assert.Equal(levels, land.PlantSpots.Count);
            Assert.True(land.Width >= 1280 && land.Height == 720);

            // Left to right, inside, with room above each spot for the pointer.
            var row = new[] { land.PrevArrowSpot, land.EntrySpot }.Concat(spots).Concat([land.ExitSpot, land.NextArrowSpot]).ToList();
            Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(pair.First.X < pair.Second.X, $"region {region}: out of order"));
            Assert.All(row, spot => Assert.True(spot.X > 0 && spot.X < land.Width && spot.Y > 230 && spot.Y < 720));
            // A level's spot must lie on the path, give or take one unit.
            Assert.All(spots, spot => Assert.InRange(land.PathY(spot.X) - spot.Y, -1, 1));

            Assert.True(land.ChestSpots.Count >= 6);
            Assert.Equal(land.ChestSpots.OrderBy(spot => spot.X), land.ChestSpots);
            Assert.All(land.PlantSpots, plants => Assert.InRange(plants.Count, 0, 3));
            // Integer division sets the allowance: 25 levels may have two spots without plants,
            // and fewer than 10 levels none.
            Assert.True(land.PlantSpots.Count(plants => plants.Count == 0) <= levels / 10, $"region {region}: bare spots of {levels}: {string.Join(",", land.PlantSpots.Select(p => p.Count))}");

            // Plants and chests stand beside the path, and clear of each other and of the podiums.
            var things = land.PlantSpots.SelectMany(plants => plants.Select(foot => Footprint(foot, 40, 120)))
                .Concat(land.ChestSpots.Select(foot => Footprint(foot, 45, 80)))
                .Concat(spots.Select(foot => Footprint(foot, 55, 70)))
                .ToList();
            // Starting j at i + 1 compares each pair once and never a thing with itself.
            for (var i = 0; i < things.Count; i++)
            {
                for (var j = i + 1; j < things.Count; j++)
                {
                    Assert.False(things[i].Overlaps(things[j]), $"region {region}: {things[i]} overlaps {things[j]}");
                }
            }

            foreach (var foot in land.PlantSpots.SelectMany(plants => plants).Concat(land.ChestSpots))
            {
                Assert.True(foot.X > 40 && foot.X < land.Width - 40 && foot.Y <= 712, $"region {region}: {foot} is outside");
                // Samples the path at eleven points, 8 units apart, because it may rise or fall
                // across the 80 units that a plant is wide.
                for (var x = foot.X - 40; x <= foot.X + 40; x += 8)
                {
                    var gap = MathF.Abs(land.PathY(x) - foot.Y);
                    var beneath = foot.Y > land.PathY(x);
                    // Things rise from their foot, so one standing below the path needs more
                    // distance. With the path at 400, a foot at 465 passes (65 - 30 = 35) and one
                    // at 455 fails (25), while above the path a foot at 365 is far enough.
                    Assert.True(beneath ? gap - 30 > 30 : gap > 30, $"region {region}: {foot} stands on the path");
                }
            }
        }
    }

    [Fact]
    public void EverySpriteOfTheMapExistsAtItsSize()
    {
        // Each kind is expected to grow from 70 to 100 to 130 units in height over its three
        // stages.
        var plants = PlantKinds.All.Select(kind => kind.drawings).SelectMany(kind =>
            new[] { (PlantStage.sproutStage, 70), (PlantStage.growingStage, 100), (PlantStage.readyStage, 130) }
                .Select(stage => (Plant.Picture(kind, stage.Item1), 0f, (float)stage.Item2)));
        Assert.True(PlantKinds.All.Count >= 12);
        Assert.Equal(PlantKinds.All.Count, PlantKinds.All.Distinct().Count());

        foreach (var (name, width, height) in MapSprites.Concat(plants))
        {
            var sprite = name.Load();
            Assert.Equal(height, sprite.Size.Y);
            Assert.True(width == 0 || width == sprite.Size.X, name.path);

            // Drawn, it has ink in it.
            using var picture = Texture.Render(64, 64, canvas => sprite.Draw(canvas, new Rect(0, 0, 64, 64)));
            // A sprite can load at the right size and still paint nothing, so at least one pixel
            // must be more than half opaque.
            Assert.Contains(picture.GetPixels(), pixel => pixel.A > 0.5f);
        }
    }

    [Fact]
    public void TheLandscapeIsBuiltInSlicesThatCoverIt()
    {
        var land = RegionLandscape.Compose(3, 25);
        var slices = land.Build().Children;

        Assert.Equal(0, slices[0].Position.X);
        // The widths must add up to the whole map, so a missing or repeated slice shows in the
        // sum. The tolerance absorbs float rounding.
        Assert.Equal(land.Width, slices.Sum(slice => slice.Size.X), 0.01f);
        Assert.All(slices, slice => Assert.NotNull(slice.Get<Image>()?.Sprite));
    }

    /// <summary>
    /// The foot is the middle of the box's bottom edge: a foot at (100, 500) with 40 and 120 covers
    /// X 60 to 140 and Y 380 to 500.
    /// </summary>
    private static Rect Footprint(Vector2 foot, float halfWidth, float height) =>
        new(foot.X - halfWidth, foot.Y - height, 2 * halfWidth, height);
}
