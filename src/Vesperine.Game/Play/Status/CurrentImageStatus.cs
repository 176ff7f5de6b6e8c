/*
 * Keeps an icon for each difference index of a picture; Resize rebuilds the row and must come
 * before SetRegionIconByIndex, which throws for an index without an icon.
 */
namespace Vesperine.Play;

/// <summary>The row of icons, one for each difference of the picture on the board.</summary>
public sealed class CurrentImageStatus : Component
{
    private readonly Dictionary<int, RegionStatusIcon> icons = [];

    public void Resize(IEnumerable<int> regionIndices)
    {
        Node.DestroyChildren();
        // Cleared with the nodes, so that no index still leads to a destroyed icon.
        icons.Clear();
        foreach (var regionIndex in regionIndices)
        {
            icons[regionIndex] = Prefabs.Create<RegionStatusIcon>(Node);
        }
    }

    public void SetRegionIconByIndex(int regionIndex, PictureRegionStatus status) => icons[regionIndex].UpdateState(
        new RegionStatusIcon.State(status.opened, status.collectionIdPiece != null, status.gemIndex));

    protected override Node Build() => Ui.Row(gap: 5);
}
