namespace Vesperine.Events;

/// <summary>The source of one competition group's leaderboard.</summary>
public interface CompetitionService
{
    /// <summary>The rows of the last refresh, the highest score first.</summary>
    IReadOnlyList<CompetitionTableRow> GetSortedTable { get; }

    /// <summary>The rows, refreshed when they are stale.</summary>
    Async<IReadOnlyList<CompetitionTableRow>> LazyUpdateScoreTable();
}
