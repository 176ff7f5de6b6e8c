/*
 * Follows a collection from its first pieces to its shelf's reward. AddProgress gathers pieces in
 * inProgress until CanClaimCollection holds, SetFinished moves the id to finished, and ClaimShelf
 * becomes possible once every collection of the shelf is there. Claiming a shelf unlocks the next
 * one. The caller checks CanClaimCollection before SetFinished, which itself refuses only an id
 * that is already finished.
 */
using Vesperine.Play;

namespace Vesperine.AppCore;

/// <summary>The collection pieces found so far, the finished collections and the shelves whose reward was claimed.</summary>
public sealed class PlayerCollections
{
    public readonly HashSet<int> finished;
    /// <summary>
    /// Pieces found by collection id; SetFinished removes the entry, so finished collections do not
    /// count as claimable.
    /// </summary>
    public readonly Dictionary<int, int> inProgress = [];
    public readonly HashSet<int> shelvesClaimed;

    public PlayerCollections(CollectionsDto? dto)
    {
        finished = [.. dto?.finished ?? []];
        shelvesClaimed = [.. dto?.shelvesClaimed ?? []];
        foreach (var entry in dto?.inProgress ?? [])
        {
            // A repeated id keeps its last entry.
            inProgress[entry.id] = entry.pieces;
        }
    }

    public bool IsEmpty() => finished.Count == 0 && inProgress.Count == 0 && shelvesClaimed.Count == 0;

    public CollectionsDto? ToDto() => IsEmpty() ? null : new()
    {
        finished = finished.Order().ToListOrNull(),
        inProgress = inProgress.Count == 0 ? null : StartedCollections(),
        shelvesClaimed = shelvesClaimed.Order().ToListOrNull(),
    };

    public bool IsFinished(int collectionId) => finished.Contains(collectionId);

    public int GetProgress(int collectionId) => inProgress.GetValueOrDefault(collectionId);

    /// <summary>
    /// Pieces beyond the required number do no harm: with 5 needed, 7 can be claimed too.
    /// </summary>
    public bool CanClaimCollection(int collectionId) =>
        !IsFinished(collectionId) && GetProgress(collectionId) >= CollectionMetas.GetOrFail(collectionId).pieces;

    public bool IsAnySolved() => finished.Count > 0 || inProgress.Keys.Any(CanClaimCollection);

    /// <summary>How many collections wait to be claimed.</summary>
    public int GetNotificationNum() => inProgress.Keys.Count(CanClaimCollection);

    public bool IsShelfClaimed(int shelfId) => shelvesClaimed.Contains(shelfId);

    /// <summary>
    /// Relies on a shelf's collections having consecutive ids: if the first were 7 and a shelf held
    /// 6, ids 7 to 12 would all have to be finished.
    /// </summary>
    public bool CanClaimShelf(int shelfId) =>
        !IsShelfClaimed(shelfId)
        && Enumerable.Range(CollectionMetas.FirstCollectionIdByShelf(shelfId), CollectionMetas.picsPerShelf).All(IsFinished);

    /// <summary>
    /// Shelf 1 is open from the start, and shelf 3 opens once shelf 2 is claimed. A shelf that is
    /// itself claimed stays open whatever the state of the one before.
    /// </summary>
    public bool IsShelfLocked(int shelfId) => shelfId != 1 && !IsShelfClaimed(shelfId) && !IsShelfClaimed(shelfId - 1);

    public void AddProgress(int collectionId, int addPieces)
    {
        RequireNotFinished(collectionId);
        inProgress[collectionId] = GetProgress(collectionId) + addPieces;
    }

    public void SetFinished(int collectionId)
    {
        RequireNotFinished(collectionId);
        finished.Add(collectionId);
        inProgress.Remove(collectionId);
    }

    public void ClaimShelf(int shelfId)
    {
        Requirements.Require(CanClaimShelf(shelfId), $"Cannot claim shelf: {shelfId}");
        shelvesClaimed.Add(shelfId);
    }

    public void AdmClearFinished(int collectionId) => finished.Remove(collectionId);

    public void AdmClearProgress(int collectionId) => inProgress.Remove(collectionId);

    public void AdmClearShelfClaiming(int shelfId) => shelvesClaimed.Remove(shelfId);

    private void RequireNotFinished(int collectionId) =>
        Requirements.Require(!IsFinished(collectionId), $"Already finished collection: {collectionId}");

    /// <summary>
    /// Skips entries of 0 pieces, which GetProgress reports the same way as a missing entry.
    /// </summary>
    private List<CollectionProgressDto> StartedCollections() =>
    [
        .. inProgress
            .Where(entry => entry.Value != 0)
            .OrderBy(entry => entry.Key)
            .Select(entry => new CollectionProgressDto { id = entry.Key, pieces = entry.Value }),
    ];
}

public sealed class CollectionsDto
{
    public List<int>? finished;
    public List<CollectionProgressDto>? inProgress;
    public List<int>? shelvesClaimed;
}

public sealed class CollectionProgressDto
{
    public int id;
    public int pieces;
}
