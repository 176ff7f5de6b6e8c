/*
 * Turns the plot file into lookups by level, plot and region. Init reads the rows and hands them
 * to Build, which must have run before the queries mean anything, as the lookups and maxima start
 * out empty or zero. The GetBy methods return null for unknown numbers and their OrFail twins
 * throw, while the queries on a player's progress clamp to the first or last plot or region. Much
 * here leans on the order of rows: plots must be listed by ascending id and level, without gaps in
 * the ids.
 */
namespace Vesperine.Play;

/// <summary>The plot table: cuts the levels into plots and the plots into regions.</summary>
public static class PlotMetas
{
    public const string csvFileAddr = "World/plots_meta";
    public const int harvestBaseCoins = 5;
    /// <summary>
    /// Stands for no completed plot. A player in plot 1 gets it from GetCompletedPlotId as 1 - 1,
    /// and a level below the first gets it as the fallback.
    /// </summary>
    public const int nullPlotId = 0;
    public const int startLevelNum = 1;
    public const int startRegion = 1;
    public const int startPlotId = 1;

    private static Dictionary<int, PlotMeta> metasById = [];
    private static PlotMeta?[] metaByLevel = [];

    public static bool initialized { get; private set; }
    public static IReadOnlyList<PlotMeta> metas { get; private set; } = [];
    public static int maxLevelNum { get; private set; }
    public static int maxRegionId { get; private set; }
    public static int maxPlotId { get; private set; }

    public static void Init(Action? onComplete = null) => ReadFromCsv(rows =>
    {
        Build(rows);
        onComplete?.Invoke();
    });

    public static void ReadFromCsv(Action<List<PlotMeta>> onRead)
    {
        var table = CsvTable.Load(csvFileAddr);
        var plotId = table.Column("plotId");
        var regionId = table.Column("regionId");
        var levelEnd = table.Column("levelEnd");
        var harvestCoins = table.Column("harvestCoins");

        var rows = new List<PlotMeta>();
        foreach (var row in table.rows)
        {
            // The file holds just the last level of each plot; the first level follows from the
            // row before. With levelEnd 5 and then 12, the plots cover levels 1 to 5 and 6 to 12.
            rows.Add(new PlotMeta(
                CommonUtils.GetInt(row[plotId]),
                CommonUtils.GetInt(row[regionId]),
                levelStart: rows.Count == 0 ? startLevelNum : rows[^1].levelEnd + 1,
                CommonUtils.GetInt(row[levelEnd]),
                CommonUtils.GetInt(row[harvestCoins])));
        }

        onRead(rows);
    }

    /// <summary>
    /// Levels count from 1 and the array from 0. ElementAtOrDefault gives null for an index outside
    /// the array, so zero, negative and too high levels need no check of their own.
    /// </summary>
    public static PlotMeta? GetByLevelNum(int levelNum) => metaByLevel.ElementAtOrDefault(levelNum - 1);

    public static PlotMeta GetByLevelNumOrFail(int levelNum) =>
        GetByLevelNum(levelNum) ?? throw new InvalidOperationException($"Invalid levelNum: {levelNum}");

    public static PlotMeta? GetByPlotId(int plotId) => metasById.GetValueOrDefault(plotId);

    public static PlotMeta GetByPlotIdOrFail(int plotId) =>
        GetByPlotId(plotId) ?? throw new InvalidOperationException($"Invalid plotId: {plotId}");

    /// <summary>The last plot that a player on this level has completed.</summary>
    public static int GetCompletedPlotId(int levelNum) =>
        levelNum > maxLevelNum ? maxPlotId : (GetByLevelNum(levelNum)?.plotId - 1) ?? nullPlotId;

    /// <summary>
    /// Levels past the table stay in the last region; a level without a plot, such as 0, falls back
    /// to the first.
    /// </summary>
    public static int GetLevelRegionId(int levelNum) =>
        levelNum > maxLevelNum ? maxRegionId : GetByLevelNum(levelNum)?.regionId ?? startRegion;

    /// <summary>
    /// The second argument of Range is a count, which equals the last level here because
    /// startLevelNum is 1.
    /// </summary>
    public static List<int> GetRegionLevels(int regionId) =>
        [.. Enumerable.Range(startLevelNum, maxLevelNum).Where(level => GetByLevelNum(level)?.regionId == regionId)];

    /// <summary>
    /// The start values come from the region's first row, so they rely on the row order, while the
    /// ends are true maxima. An unknown region returns false with zeros, from which both counts of
    /// RegionInfo would still work out as 1, so test the result and not the counts.
    /// </summary>
    public static bool GetRegionData(int regionId, out RegionInfo info)
    {
        var plots = metas.Where(plot => plot.regionId == regionId).ToList();
        info = plots is [var first, ..]
            ? new(regionId, first.levelStart, plots.Max(plot => plot.levelEnd), first.plotId, plots.Max(plot => plot.plotId))
            : new(regionId, 0, 0, 0, 0);
        return plots.Count > 0;
    }

    /// <summary>
    /// Adds up the coins of the completed plots on top of the base. If plots 1 and 2 bring 3 and 4
    /// coins, then 0 gives 5, 1 gives 8 and 2 gives 12. TakeWhile stops at the first higher id, so
    /// the rows must be sorted by plot id.
    /// </summary>
    public static int GetTotalBonus(int completedPlotId) => completedPlotId <= nullPlotId
        ? harvestBaseCoins
        : harvestBaseCoins + metas.TakeWhile(plot => plot.plotId <= completedPlotId).Sum(plot => plot.harvestCoins);

    /// <summary>
    /// Fills local tables and publishes them at the end, so a row that fails the check leaves the
    /// earlier tables in place.
    /// </summary>
    internal static void Build(List<PlotMeta> rows)
    {
        var previous = rows[0];
        var byId = new Dictionary<int, PlotMeta>();
        // Sized by the last row, which must therefore hold the highest level; a higher one in an
        // earlier row would throw in the loop below.
        var byLevel = new PlotMeta?[rows[^1].levelEnd];
        foreach (var plot in rows)
        {
            // Ids may not skip: 3 then 4 passes, 3 then 5 fails. GetCompletedPlotId counts on this
            // when it subtracts one to reach the plot before. The first row is compared with
            // itself and passes.
            Requirements.Require(plot.plotId - previous.plotId < 2, () => $"Invalid plotId: {plot.plotId}");
            byId[plot.plotId] = plot;
            for (var level = plot.levelStart; level <= plot.levelEnd; level++)
            {
                byLevel[level - 1] = plot;
            }

            previous = plot;
        }

        metas = rows;
        metasById = byId;
        metaByLevel = byLevel;
        // After the loop, previous is the last row.
        maxLevelNum = previous.levelEnd;
        maxPlotId = previous.plotId;
        maxRegionId = previous.regionId;
        initialized = true;
    }

    /// <summary>The levels and plots that a region spans.</summary>
    public readonly record struct RegionInfo(int regionId, int startLevelNum, int maxLevelNum, int startPlotId, int maxPlotId)
    {
        public int levelsCount => maxLevelNum - startLevelNum + 1;
        public int plotsCount => maxPlotId - startPlotId + 1;
    }
}
