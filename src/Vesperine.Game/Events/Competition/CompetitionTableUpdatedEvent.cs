namespace Vesperine.Events;

/// <summary>A competition service has sorted its table anew.</summary>
public sealed record CompetitionTableUpdatedEvent(HappeningMeta happeningMeta, IReadOnlyList<CompetitionTableRow> sortedRows)
    : UIEvent;
