/*
 * Guards the tables shipped with the game and the code that reads them: levels, regions with their
 * plots, chests and collections. Some tests sweep every row for values the game can serve and for
 * agreement between tables; others feed small hand-written tables to the readers. The tables are
 * static and shared, so a test that replaces one has to restore it.
 */
using Vesperine.Play;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

public sealed class TablesTests : PlayTest
{
    private const string header = "chest,level,region,sessionType,players,picsInRound,diffs,p1,p2,p3,p4,p5,p6,p7,p8,p9\n";

    /// <summary>
    /// Starts at level 1, so a row's index is its level number less one.
    /// </summary>
    private static List<LevelMetaIap> rows =>
        [.. Enumerable.Range(1, LevelMetaIaps.maxLevelIdInFile).Select(LevelMetaIaps.GetOrFail)];

    [Fact]
    public void EveryLevelCanBeServedAndShown()
    {
        Assert.Equal(1051, rows.Count);
        Assert.Equal(
            (SessionType.Knockout, 2, 2, 5, "1 1"),
            (rows[0].sessionType, rows[0].players, rows[0].totalPicCount, rows[0].diffs, string.Join(" ", rows[0].picDifficulties)));
        Assert.All(rows, row =>
        {
            // Every picture of a level, over all its rounds, needs a difficulty of its own, and
            // the file has nine columns for them.
            Assert.Equal(row.totalPicCount, row.picDifficulties.Count);
            Assert.InRange(row.totalPicCount, 1, 9);
            Assert.InRange(row.diffs, 5, 10);
            Assert.All(row.picDifficulties, difficulty => Assert.InRange(difficulty, 1, 5));
            Assert.Contains(row.players, row.sessionType == SessionType.Cup ? [8] : new[] { 2, 3, 4 });
        });
    }

    [Fact]
    public void LevelsGrowHarderAndEaseOffAfterEachCup()
    {
        // Weighs a level by differences times summed difficulty; level 1, with 5 differences and
        // difficulties 1 and 1, comes to 10.
        static int Effort(LevelMetaIap row) => row.diffs * row.picDifficulties.Sum();

        // The ranges are indexes with an open end, so 0..20 averages levels 1 to 20 and 20..100
        // levels 21 to 100.
        double[] stages = [.. new[] { 0..20, 20..100, 100..400, 400..1051 }.Select(stage => rows[stage].Average(Effort))];
        Assert.Equal(stages.Order(), stages);
        Assert.All(
            rows.Where(row => row.sessionType == SessionType.Cup),
            cup => Assert.True(Effort(LevelMetaIaps.GetOrFail(cup.levelId + 1)) < Effort(cup)));
    }

    [Fact]
    public void PlotsRegionsAndChestsAgreeWithTheLevels()
    {
        Assert.All(rows, row => Assert.Equal(row.regionId, PlotMetas.GetLevelRegionId(row.levelId)));
        Assert.Equal(LevelMetaIaps.maxRegionIdInFile, PlotMetas.maxRegionId);
        foreach (var regionId in Enumerable.Range(1, PlotMetas.maxRegionId))
        {
            Assert.True(PlotMetas.GetRegionData(regionId, out var region));
            Assert.Equal((25, 5), (region.levelsCount, region.plotsCount));
            Assert.Equal(region.startLevelNum, LevelMetaIaps.GetFirstLevelIdByRegion(regionId));
            Assert.Equal(Enumerable.Range(region.startLevelNum, 25), PlotMetas.GetRegionLevels(regionId));

            // The map has moved on to the next region before a chest there could open.
            Assert.DoesNotContain(region.maxLevelNum, LevelMetaIaps.GetChestLevels());
        }

        // A chest is a few levels apart from the next, and none lies where the repeated rows at the end would bring it back.
        var chests = LevelMetaIaps.GetChestLevels().Order().ToList();
        Assert.DoesNotContain(1, chests);
        // Pairs each chest level with the one after it, so the range applies to the gap between
        // neighbours.
        Assert.All(chests.Zip(chests.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2, 8));
        // The last 25 rows are the ones repeated for higher levels, so a chest may lie no later
        // than level 1026.
        Assert.True(chests[^1] <= rows.Count - 25);
    }

    /// <summary>
    /// Past level 1051 the rows 1027 to 1051 come round every 25 levels: 2551 lies 1499 after 1052,
    /// and 1499 mod 25 is 24, which gives 1027 + 24 = 1051.
    /// </summary>
    [Theory]
    [InlineData(1052, 1027)]
    [InlineData(1076, 1051)]
    [InlineData(1077, 1027)]
    [InlineData(2551, 1051)]
    public void LevelsPastTheFileRepeatItsLastRows(int levelId, int reference)
    {
        var level = LevelMetaIaps.GetOrFail(levelId);

        Assert.Equal(levelId, level.levelId);
        // A repeated level has its own number but shares the difficulty list of its row, and
        // asking again yields the same object.
        Assert.Same(LevelMetaIaps.GetOrFail(reference).picDifficulties, level.picDifficulties);
        Assert.Same(level, LevelMetaIaps.Get(levelId));
    }

    [Fact]
    public void ColumnsAreFoundByNameAndDifficultiesEndAtTheFirstGap()
    {
        // The header puts chest before level, so reading by position would mix them up. The third
        // difficulty is empty, which ends the list at 4 and 5 and leaves out the 2 behind the gap.
        var row = LevelMetaIap.Read(new CsvTable("levels", header + "1,7,2,knockout,3,1,6,4,5,,2,,,,,")).Single();

        Assert.Equal((7, 2, 3, 1, 6, 1), (row.levelId, row.regionId, row.players, row.picsInRound, row.diffs, row.chest));
        Assert.Equal([4, 5], row.picDifficulties);
    }

    /// <summary>
    /// Session types are matched by exact case, so "Knockout" is refused where "knockout" is read.
    /// </summary>
    [Theory]
    [InlineData(header + "0,1,1,Knockout,2,1,5,1,,,,,,,,", "Invalid sessionType: Knockout")]
    [InlineData("level,sessionType\n1,cup", "No column \"region\" in file levels")]
    public void AFaultyLevelFileIsRefused(string text, string message) => Assert.Equal(
        message, Assert.Throws<InvalidOperationException>(() => LevelMetaIap.Read(new CsvTable("levels", text))).Message);

    [Fact]
    public void PlotQueriesFollowUnevenPlots()
    {
        // Each plot is given as id, region, first level, last level and bonus; here the plots have
        // 3, 4 and 5 levels.
        PlotMetas.Build([new(1, 1, 1, 3, 10), new(2, 1, 4, 7, 20), new(3, 2, 8, 12, 30)]);
        try
        {
            // A plot is complete only once the level has passed its end: at level 12 the third
            // plot is still open, at 13 it is done.
            Assert.Equal([0, 0, 1, 2, 3], new[] { 0, 3, 5, 12, 13 }.Select(PlotMetas.GetCompletedPlotId));
            // Levels outside the table fall to the nearest region: 0 to the first and 13 to the
            // last.
            Assert.Equal([1, 1, 2, 2], new[] { 0, 7, 8, 13 }.Select(PlotMetas.GetLevelRegionId));
            // Bonuses add up on a base of 5: plot 2 gives 5 + 10 + 20 = 35, and an id past the end
            // counts all plots, 65.
            Assert.Equal([5, 35, 65], new[] { 0, 2, 9 }.Select(PlotMetas.GetTotalBonus));
            Assert.False(PlotMetas.GetRegionData(3, out _));
            // Plot ids must follow one another, and 3 after 1 leaves a gap.
            Assert.Throws<InvalidOperationException>(() => PlotMetas.Build([new(1, 1, 1, 3, 1), new(3, 1, 4, 7, 1)]));
        }
        finally
        {
            // Puts the real table back even when an assertion fails, since other tests read the
            // same static data.
            PlotMetas.Init();
        }
    }

    [Fact]
    public void CollectionsFillTwelveShelvesInOrder()
    {
        Assert.Equal((12, 48), (CollectionMetas.maxShelfId, CollectionMetas.maxCollectionId));
        Assert.All(Enumerable.Range(1, 48).Select(CollectionMetas.GetOrFail), meta =>
        {
            // Numbers count from 1 within a shelf, so its third collection has the shelf's first
            // id plus 2.
            Assert.Equal(meta.id, CollectionMetas.FirstCollectionIdByShelf(meta.shelfId) + meta.number - 1);
            Assert.True(meta is { pieces: > 0, coins: > 0, probability: > 0 and < 1 });
            Assert.True(CollectionMetas.GetShelfCoins(meta.shelfId) > 0);
        });
    }
}
