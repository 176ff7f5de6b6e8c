namespace Vesperine.Play;

/// <summary>What one player has done with one difference, and what lies buried in it.</summary>
public readonly record struct PictureRegionStatus(bool opened, bool hinted, int? collectionIdPiece, int? gemIndex)
{
    public PictureRegionStatus WithOpened(bool value) => this with { opened = value };

    public PictureRegionStatus WithHinted(bool value) => this with { hinted = value };

    public PictureRegionStatus WithCollectionIdPiece(int? value) => this with { collectionIdPiece = value };

    public PictureRegionStatus WithGemIndex(int? value) => this with { gemIndex = value };
}
