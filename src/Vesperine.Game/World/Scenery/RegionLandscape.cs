namespace Vesperine.World;

/// <summary>
/// The country of one region: where its path runs, where the map's level points, plants, chests and signposts stand, and what
/// grows and stands around them. Everything follows from the region id, so a region looks the same on every launch.
/// </summary>
public sealed partial class RegionLandscape
{
    /// <summary>The distance between two level spots, and the room at either end for the signposts and the pointer.</summary>
    public const float SpotSpacing = 420, EdgeRoom = 460;

    // The main screen keeps a column of event icons down each side, some 130 wide; the signposts stand clear of it.
    private const float SignInset = 195, PointerEndInset = 312, ComingSoonInset = 240;

    private const float PathHalfWidth = 30, PathTop = 418, PathBottom = 600, SpotTop = 440, SpotBottom = 566;
    private const float PlantHalfWidth = 40, PlantHeight = 124, ChestHalfWidth = 47, ChestHeight = 84;
    private const float GroundEdge = 650;

    private readonly int regionId;
    private readonly LandscapeTheme theme;
    private readonly float[] knotX, knotY;
    private readonly List<Reserved> reserved = [];

    private RegionLandscape(int regionId, int levelCount)
    {
        this.regionId = regionId;
        theme = ThemeOf(regionId);
        levelCount = Math.Max(0, levelCount);
        Width = MathF.Max(1280, 2 * EdgeRoom + SpotSpacing * Math.Max(0, levelCount - 1));
        (knotX, knotY, var spots) = LayPath(levelCount);
        LevelSpots = spots;
        EntrySpot = OnPath(PointerEndInset);
        ExitSpot = OnPath(Width - PointerEndInset);
        PrevArrowSpot = AbovePath(SignInset, 60);
        NextArrowSpot = AbovePath(Width - SignInset, 60);
        ComingSoonSpot = AbovePath(Width - ComingSoonInset, 110);
        ReserveFixedPlaces();
        ChestSpots = PlaceChests();
        PlantSpots = PlacePlants();
        Compose();
    }

    public string Theme => theme.Name;
    public float Width { get; }
    public float Height => 720;
    public IReadOnlyList<Vector2> LevelSpots { get; }
    public IReadOnlyList<IReadOnlyList<Vector2>> PlantSpots { get; }
    public Vector2 EntrySpot { get; }
    public Vector2 ExitSpot { get; }

    /// <summary>One ground spot in each gap between two level spots where there is room, left to right.</summary>
    public IReadOnlyList<Vector2> ChestSpots { get; }

    public Vector2 PrevArrowSpot { get; }
    public Vector2 NextArrowSpot { get; }

    /// <summary>Where the last region's board stands in place of the next signpost.</summary>
    public Vector2 ComingSoonSpot { get; }

    /// <summary>A pure function of the region id; neighbouring regions get different themes.</summary>
    public static RegionLandscape Compose(int regionId, int levelCount) => new(regionId, levelCount);

    /// <summary>The theme of a region. Themes come round in shuffled cycles, and a cycle never starts with the last one's end.</summary>
    internal static LandscapeTheme ThemeOf(int regionId)
    {
        var all = LandscapeTheme.All;
        var index = Math.Max(0, regionId - 1);
        var order = Enumerable.Range(0, all.Count).ToArray();
        for (var cycle = 1; cycle <= index / all.Count; cycle++)
        {
            var last = order[^1];
            var random = SceneryRandom.For(cycle, 1);
            for (var i = order.Length - 1; i > 0; i--)
            {
                var j = random.Below(i + 1);
                (order[i], order[j]) = (order[j], order[i]);
            }

            if (order[0] == last)
            {
                (order[0], order[1]) = (order[1], order[0]);
            }
        }

        return all[order[index % all.Count]];
    }

    /// <summary>The height of the path's middle line at a point.</summary>
    internal float PathY(float x)
    {
        var k = Array.BinarySearch(knotX, x);
        k = k >= 0 ? Math.Min(k, knotX.Length - 2) : Math.Clamp(~k - 1, 0, knotX.Length - 2);
        float x0 = knotX[k], x1 = knotX[k + 1], span = x1 - x0;
        var t = Math.Clamp((x - x0) / span, 0, 1);
        var m0 = Slope(k) * span;
        var m1 = Slope(k + 1) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * knotY[k] + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * knotY[k + 1] + (t3 - t2) * m1;

        float Slope(int i) => i == 0 || i == knotX.Length - 1 ? 0
            : (knotY[i + 1] - knotY[i - 1]) / (knotX[i + 1] - knotX[i - 1]);
    }

    /// <summary>The highest and lowest points of the path's middle line over a stretch.</summary>
    internal (float Top, float Bottom) PathSpan(float left, float right)
    {
        var (top, bottom) = (float.MaxValue, float.MinValue);
        for (var x = left; ; x = MathF.Min(right, x + 10))
        {
            var y = PathY(x);
            (top, bottom) = (MathF.Min(top, y), MathF.Max(bottom, y));
            if (x >= right)
            {
                return (top, bottom);
            }
        }
    }

    private (float[] X, float[] Y, Vector2[] Spots) LayPath(int levelCount)
    {
        var random = SceneryRandom.For(regionId, 2);
        var phase = random.Range(0, MathF.Tau);
        var spots = new Vector2[levelCount];
        for (var i = 0; i < levelCount; i++)
        {
            var wave = 503 + 52 * MathF.Sin(phase + i * 1.9f) + random.Range(-16, 16);
            spots[i] = new Vector2(EdgeRoom + i * SpotSpacing + random.Range(-26, 26), Math.Clamp(wave, SpotTop, SpotBottom));
        }

        var knots = new List<Vector2> { new(-80, random.Range(470, 540)) };
        if (levelCount == 0)
        {
            for (var x = 320f; x < Width; x += 420)
            {
                knots.Add(new Vector2(x, random.Range(450, 560)));
            }
        }
        else
        {
            knots.Add(new Vector2(EdgeRoom / 2, random.Range(470, 550)));
            for (var i = 0; i < levelCount; i++)
            {
                knots.Add(spots[i]);
                if (i + 1 < levelCount)
                {
                    var middle = (spots[i] + spots[i + 1]) / 2;
                    var bend = (i % 2 == 0 ? -1 : 1) * random.Range(30, 75);
                    knots.Add(new Vector2(middle.X + random.Range(-30, 30), Math.Clamp(middle.Y + bend, PathTop, PathBottom)));
                }
            }

            knots.Add(new Vector2(Width - EdgeRoom / 2, random.Range(470, 550)));
        }

        knots.Add(new Vector2(Width + 80, random.Range(470, 540)));
        return ([.. knots.Select(knot => knot.X)], [.. knots.Select(knot => knot.Y)], spots);
    }

    private Vector2 OnPath(float x) => new(x, PathY(x));

    private Vector2 AbovePath(float x, float halfWidth) => new(x, PathSpan(x - halfWidth, x + halfWidth).Top - PathHalfWidth - 6);

    private void ReserveFixedPlaces()
    {
        foreach (var spot in LevelSpots)
        {
            // The podium, and the stars and the pointer over it, which nothing may hide.
            Reserve(new Rect(spot.X - 62, spot.Y - 80, 124, 86), spot.Y, column: true);
            Reserve(new Rect(spot.X - 54, spot.Y - 226, 108, 146), spot.Y, column: true);
        }

        foreach (var spot in new[] { EntrySpot, ExitSpot })
        {
            Reserve(new Rect(spot.X - 54, spot.Y - 226, 108, 232), spot.Y, column: true);
        }

        Reserve(new Rect(PrevArrowSpot.X - 62, PrevArrowSpot.Y - 142, 124, 142), PrevArrowSpot.Y, column: true);
        Reserve(new Rect(NextArrowSpot.X - 62, NextArrowSpot.Y - 142, 124, 142), NextArrowSpot.Y, column: true);
        Reserve(new Rect(ComingSoonSpot.X - 112, ComingSoonSpot.Y - 152, 224, 152), ComingSoonSpot.Y, column: true);
    }

    private List<Vector2> PlaceChests()
    {
        var random = SceneryRandom.For(regionId, 3);
        var chests = new List<Vector2>();
        for (var i = 0; i + 1 < LevelSpots.Count; i++)
        {
            var x = (LevelSpots[i].X + LevelSpots[i + 1].X) / 2 + random.Range(-14, 14);
            var first = random.Chance(0.5f);
            foreach (var below in new[] { first, !first })
            {
                if (GroundSpot(x, ChestHalfWidth, ChestHeight, below) is { } spot)
                {
                    chests.Add(spot);
                    Reserve(Footprint(spot, ChestHalfWidth, ChestHeight), spot.Y);
                    break;
                }
            }
        }

        return chests;
    }

    private List<IReadOnlyList<Vector2>> PlacePlants()
    {
        var random = SceneryRandom.For(regionId, 4);
        var plants = new List<IReadOnlyList<Vector2>>();
        float[] offsets = [116, 168, 214];
        foreach (var spot in LevelSpots)
        {
            var wanted = random.Below(10) switch { < 2 => 1, < 7 => 2, _ => 3 };
            var candidates = new List<(float X, bool Below)>();
            foreach (var offset in offsets)
            {
                foreach (var side in random.Chance(0.5f) ? new[] { -1, 1 } : [1, -1])
                {
                    var below = random.Chance(0.55f);
                    candidates.Add((spot.X + side * offset, below));
                    candidates.Add((spot.X + side * offset, !below));
                }
            }

            // Should the usual places be taken, any free place beside the level will do.
            for (var offset = 100f; offset <= 250; offset += 15)
            {
                candidates.AddRange([(spot.X + offset, true), (spot.X - offset, true), (spot.X + offset, false), (spot.X - offset, false)]);
            }

            var mine = new List<Vector2>();
            foreach (var (x, below) in candidates)
            {
                if (mine.Count < wanted && GroundSpot(x, PlantHalfWidth, PlantHeight, below) is { } place)
                {
                    mine.Add(place);
                    Reserve(Footprint(place, PlantHalfWidth, PlantHeight), place.Y);
                }
            }

            plants.Add([.. mine.OrderBy(place => place.X)]);
        }

        return plants;
    }

    /// <summary>A free place for something of this size on one side of the path, near the given x, or none.</summary>
    private Vector2? GroundSpot(float x, float halfWidth, float height, bool below)
    {
        if (x - halfWidth < 20 || x + halfWidth > Width - 20)
        {
            return null;
        }

        var (top, bottom) = PathSpan(x - halfWidth, x + halfWidth);
        var y = below ? bottom + PathHalfWidth + 36 : top - PathHalfWidth - 8;
        var spot = new Vector2(x, y);
        return y > GroundEdge || y < 372 || !IsFree(Footprint(spot, halfWidth, height)) ? null : spot;
    }

    private static Rect Footprint(Vector2 foot, float halfWidth, float height) =>
        new(foot.X - halfWidth, foot.Y - height, 2 * halfWidth, height);

    private bool IsFree(Rect rect) => reserved.TrueForAll(other => !other.Area.Overlaps(rect));

    private void Reserve(Rect area, float foot, bool column = false) => reserved.Add(new Reserved(area, foot, column));

    /// <summary>What the map puts on the landscape, and where it stands. A column is kept clear even of what stands behind.</summary>
    private readonly record struct Reserved(Rect Area, float Foot, bool Column);
}
