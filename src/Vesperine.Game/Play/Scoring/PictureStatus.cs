/*
 * Tracks which regions of a picture one player has opened or been given as a hint, and which hide
 * a collection piece or a gem. A status is an immutable value, so each change writes a modified
 * copy back under the region id. Pieces must be buried before gems, because FillBraceletGems
 * passes over the regions that already hide a piece.
 */
namespace Vesperine.Play;

/// <summary>The differences of one picture for one player. A region index is the region's id, never a position.</summary>
public sealed class PictureStatus(IEnumerable<int> regionIndices)
{
    /// <summary>
    /// Regions start closed, unhinted and with nothing buried. A duplicate id makes the constructor
    /// throw, and reading an unknown id throws too.
    /// </summary>
    private readonly OrderedDictionary<int, PictureRegionStatus> regions =
        new(regionIndices.Select(id => KeyValuePair.Create(id, default(PictureRegionStatus))));

    public int openedCounter => regions.Values.Count(region => region.opened);
    public IReadOnlyList<int> RegionIndices => [.. regions.Keys];
    public int RegionCount => regions.Count;

    public bool IsRegionOpened(int regionIndex) => regions[regionIndex].opened;

    public PictureRegionStatus GetRegionStatus(int regionIndex) => regions[regionIndex];

    public void OpenRegion(int regionIndex) => regions[regionIndex] = regions[regionIndex].WithOpened(true);

    /// <summary>
    /// A picture without regions counts as fully opened, since 0 equals 0.
    /// </summary>
    public bool IsAllRegionsOpened() => openedCounter == RegionCount;

    public bool AnyNotOpenedHints() => regions.Values.Any(region => region.hinted && !region.opened);

    /// <summary>Marks a random unfound region as hinted; none while an earlier hint is still unfound.</summary>
    public int? UseHint()
    {
        var closed = regions.Keys.Where(id => !IsRegionOpened(id)).ToList();
        if (closed.Count == 0 || AnyNotOpenedHints())
        {
            return null;
        }

        var picked = closed[Rng.Range(0, closed.Count)];
        regions[picked] = regions[picked].WithHinted(true);
        return picked;
    }

    public void FillCollectionPieces(CollectionSession collectionSession)
    {
        // RegionIndices is a copy of the keys, so writing to the dictionary in the loop does not
        // disturb the enumeration.
        foreach (var id in RegionIndices)
        {
            regions[id] = regions[id].WithCollectionIdPiece(collectionSession.MaybeGetNewPieceToBury());
        }

        collectionSession.PrintBuriedStatus();
    }

    public void FillBraceletGems(BraceletSession braceletSession)
    {
        foreach (var id in RegionIndices.Where(id => regions[id].collectionIdPiece == null))
        {
            regions[id] = regions[id].WithGemIndex(braceletSession.MaybeDropGem());
        }

        braceletSession.PrintStatus();
    }
}
