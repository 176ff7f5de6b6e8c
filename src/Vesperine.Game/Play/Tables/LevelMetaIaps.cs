/*
 * Loads the level rows through LevelMetaIap.ReadFromCsv and indexes them by level and by region.
 * Init must finish before the lookups give results, since Build fills the dictionaries and the two
 * maxima that they read. Get first looks for a stored row; past the end of the file it finds the
 * row to repeat, gives it the requested level id and stores it in the same dictionary for the next
 * call. Build ends by checking the rows that the loop relies on.
 */
namespace Vesperine.Play;

/// <summary>The level table. Levels past the end of the file repeat its last rows.</summary>
public static class LevelMetaIaps
{
    public const int startLevel = 1;
    public const int startRegion = 1;
    public const int maxLevelId = 2551;
    public const int loopLenght = 25;

    // Players are already past this level, so what it repeats must survive every edit of the file.
    private const int firstLoopedLevel = 1052;
    /// <summary>
    /// With a file that ends at 1051, level 1052 gives 1051 + 0 % 25 - 24 = 1027, the first of the
    /// last 25 rows; 1076 gives 1027 again.
    /// </summary>
    private const int firstLoopedLevelReference = 1027;

    private static Dictionary<int, LevelMetaIap> metas = [];
    private static Dictionary<int, int> firstLevelIdByRegion = [];

    public static bool initialized { get; private set; }
    public static int maxRegionIdInFile { get; private set; }
    public static int maxLevelIdInFile { get; private set; }

    public static void Init(Action? onComplete = null) => LevelMetaIap.ReadFromCsv(rows =>
    {
        Build(rows);
        onComplete?.Invoke();
    });

    public static LevelMetaIap? Get(int levelId)
    {
        if (metas.TryGetValue(levelId, out var meta))
        {
            return meta;
        }

        return metas.TryGetValue(GetReferenceLevelId(levelId), out var reference)
            ? metas[levelId] = reference.WithLevelId(levelId)
            : null;
    }

    public static LevelMetaIap GetOrFail(int levelId) =>
        Get(levelId) ?? throw new InvalidOperationException($"Invalid level: {levelId}");

    /// <summary>The row of the file that a level past its end repeats.</summary>
    public static int GetReferenceLevelId(int levelId) =>
        maxLevelIdInFile + (levelId - maxLevelIdInFile - 1) % loopLenght - (loopLenght - 1);

    public static List<int> GetChestLevels() => [.. metas.Values.Where(meta => meta.chest > 0).Select(meta => meta.levelId)];

    /// <summary>
    /// Gives 0 for a region that has no rows.
    /// </summary>
    public static int GetFirstLevelIdByRegion(int regionId) => firstLevelIdByRegion.GetValueOrDefault(regionId);

    private static void Build(List<LevelMetaIap> rows)
    {
        metas = [];
        firstLevelIdByRegion = [];
        // Null differs from any region id, so the first row opens a region too.
        int? previousRegion = null;
        foreach (var row in rows)
        {
            metas[row.levelId] = row;
            if (row.regionId != previousRegion)
            {
                firstLevelIdByRegion[row.regionId] = row.levelId;
            }

            previousRegion = row.regionId;
        }

        // The last row is taken as the highest, so the file must be sorted by level, and an empty
        // file throws here. The maxima must be set before the checks below, which go through
        // GetReferenceLevelId.
        maxRegionIdInFile = rows[^1].regionId;
        maxLevelIdInFile = rows[^1].levelId;
        initialized = true;

        // Get stores repeated rows in metas, which GetChestLevels also reads, so chests must stay
        // out of the rows that repeat.
        Requirements.Require(rows.TakeLast(loopLenght).All(row => row.chest == 0), "Chest in loop levels!");
        Requirements.Require(GetReferenceLevelId(firstLoopedLevel) == firstLoopedLevelReference, "Invalid reference level!");
        Requirements.Require(Get(firstLoopedLevel) != null && Get(maxLevelId) != null, "Invalid level!");
    }
}
