/*
 * Checks how CompetitionTable orders rows and remembers the own row's place. That memory is static
 * and outlives a table, so the constructor resets it before a test fills the table through
 * UpdateRows.
 */
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class CompetitionTableTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CompetitionTable table = new(() => "me");

    public CompetitionTableTests()
    {
        // Two different ids in a row make sure that at least one differs from the competition
        // remembered before, which forces a reset.
        table.Clear(1);
        table.Clear(2);
    }

    public void Dispose()
    {
        host.Dispose();
        host.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void TheLocalScoreCountsAndWinsTies()
    {
        table.UpdateRows(Rows(("a", 30), ("b", 20), ("me", 0)), myNewScore: 20);

        Assert.Equal("a me b", Order());
        Assert.Equal(20, table.GetMy()?.score);
    }

    /// <summary>
    /// Clear with the same id keeps index 3, although 25 points are worth place 2, between 30 and
    /// 20. The row moves only through SwapMyRowWith, and a new id drops the memory.
    /// </summary>
    [Fact]
    public void TheOwnRowStaysWhereItWasLastSeenUntilAnotherCompetitionBegins()
    {
        var rows = Rows(("a", 30), ("b", 20), ("c", 10), ("me", 0));
        table.UpdateRows(rows, 0);
        table.Clear(2);
        table.UpdateRows(rows, 25);
        Assert.Equal(("a b c me", 2), (Order(), table.MyNewPlaceNum));

        table.SwapMyRowWith(2);
        Assert.Equal(("a b me c", 3), (Order(), table.MyPlaceNum));

        table.Clear(3);
        table.UpdateRows(rows, 99);
        Assert.Equal("me a b c", Order());
    }

    /// <summary>
    /// The remembered index 2 lies outside the shorter list, and with the own row missing GetMy has
    /// to give null, not a rival.
    /// </summary>
    [Fact]
    public void ARememberedPlaceNeverPointsAtAStranger()
    {
        table.UpdateRows(Rows(("a", 30), ("b", 20), ("me", 0)), 0);
        table.UpdateRows(Rows(("a", 30), ("me", 0)), 0);
        Assert.Equal("me", table.GetMy()?.userId);

        table.UpdateRows(Rows(("a", 30), ("b", 20)), 0);
        Assert.Null(table.GetMy());
    }

    private static List<CompetitionTableRow> Rows(params (string id, int score)[] rows) =>
        [.. rows.Select(row => new CompetitionTableRow { userId = row.id, score = row.score })];

    private string Order() => string.Join(' ', Enumerable.Range(0, table.RowCount).Select(idx => table.Get(idx).userId));
}
