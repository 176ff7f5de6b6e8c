namespace Vesperine.Events;

/// <summary>A row of the admin panel's list of definitions.</summary>
public sealed record HappeningMetaStatus(HappeningMeta meta);
