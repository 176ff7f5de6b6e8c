/*
 * Chooses which collection pieces lie hidden in a session's regions and counts the ones found. The
 * constructor picks the collections to work on, MaybeGetNewPieceToBury draws once per region, and
 * BuryOnePiece retires a collection as soon as enough pieces are buried to complete it.
 * FoundCollectionPiece and GetResults deal with finds, which are counted apart from what was
 * buried.
 */
using Vesperine.AppCore;

namespace Vesperine.Play;

/// <summary>Buries collection pieces in a session's differences and counts those that are found.</summary>
public sealed class CollectionSession
{
    private static readonly Log log = Log.create<CollectionSession>();

    private readonly List<CollectionProgress> progresses;
    /// <summary>
    /// Holds positions in progresses, not collection ids. Only this list shrinks; progresses keeps
    /// its length, so the remaining positions stay valid.
    /// </summary>
    private readonly List<int> canUseProgressIndices = [];

    public CollectionSession(App app)
        : this(app.player.collections, app.player.progress.level)
    {
    }

    /// <summary>Works on the incomplete collections of the first shelf that has any.</summary>
    public CollectionSession(PlayerCollections collections, int playerLevel)
    {
        var candidates = Enumerable.Range(CollectionMetas.startCollection, CollectionMetas.maxCollectionId)
            .Where(id => !collections.IsFinished(id))
            .Select(id => new CollectionProgress(CollectionMetas.GetOrFail(id), collections.GetProgress(id)))
            .Where(progress => progress.startProgress < progress.meta.pieces)
            .ToList();
        // Candidates on shelves 2, 2, 3 leave the first two. With no candidates the predicate
        // never runs, so candidates[0] is not read and the list is simply empty.
        progresses = [.. candidates.TakeWhile(progress => progress.meta.shelfId == candidates[0].meta.shelfId)];

        // Below the level no position becomes usable, so each draw returns null, though GetResults
        // still lists the collections.
        if (playerLevel < CollectionMetas.minLevel)
        {
            log.info("CollectionSession created, but cannot be used, level not reached");
            return;
        }

        canUseProgressIndices.AddRange(Enumerable.Range(0, progresses.Count));
        log.info("CollectionSession created for collectionIds: " + string.Join(",", progresses.Select(each => each.meta.id)));
    }

    /// <summary>Draws for one region: the collection whose piece it hides, if any.</summary>
    public int? MaybeGetNewPieceToBury()
    {
        var count = canUseProgressIndices.Count;
        if (count == 0)
        {
            return null;
        }

        // Each collection is twice as likely as the next, so that a shelf tends to fill from the left.
        int[] weights = [.. Enumerable.Range(0, count).Select(place => 1 << (count - 1 - place))];
        // Three usable collections have the weights 4, 2 and 1, hence chances of 4/7, 2/7 and 1/7.
        // The draw gives a place among the usable ones, which is then mapped to a position in
        // progresses.
        var index = canUseProgressIndices[count == 1 ? 0 : RandomUtils.GetWeightedIndex(weights)];
        var meta = progresses[index].meta;
        if (Rng.Range(0f, 1f) > meta.probability)
        {
            return null;
        }

        BuryOnePiece(index);
        return meta.id;
    }

    public void BuryOnePiece(int collectionProgressIdx)
    {
        var progress = progresses[collectionProgressIdx];
        progress.buried++;
        // With 9 pieces in all, 7 owned at the start and 2 buried, 7 + 2 reaches 9 and the
        // collection leaves the draw, so no surplus piece is buried.
        if (progress.startProgress + progress.buried >= progress.meta.pieces)
        {
            canUseProgressIndices.Remove(collectionProgressIdx);
        }
    }

    /// <summary>
    /// Throws when the collection is not among those chosen for this session.
    /// </summary>
    public void FoundCollectionPiece(int collectionId) => progresses.First(each => each.meta.id == collectionId).found++;

    public void PrintBuriedStatus() => log.info("Buried collection pieces: " +
        string.Join(", ", progresses.Where(each => each.buried > 0).Select(each => $"{each.meta.id}:{each.buried}")));

    public List<CollectionResult> GetResults() => [.. progresses.Select(each => new CollectionResult(each.meta.id, each.found))];

    private sealed class CollectionProgress(CollectionMeta meta, int startProgress)
    {
        public readonly CollectionMeta meta = meta;
        public readonly int startProgress = startProgress;
        public int buried;
        public int found;
    }
}
