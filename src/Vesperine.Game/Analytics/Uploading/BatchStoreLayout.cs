namespace Vesperine.Analytics;

/// <summary>The names and habits in which the uploaders' files differ.</summary>
/// <param name="attemptMember">A counter that every stored batch has, always 0.</param>
/// <param name="writesNulls">Whether the state file says that no batch is open with a null, or by leaving the member out.</param>
public sealed record BatchStoreLayout(
    string persistentDirectoryName,
    string currentBatchFileName = "current",
    string attemptMember = "attempt",
    bool writesNulls = false);
