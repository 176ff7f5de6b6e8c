namespace Vesperine.Play;

/// <summary>A difference chosen for play, and the side (0 or 1) that shows its changed content.</summary>
public sealed record PictureRegionData(PictureRegion pictureRegion, int targetTextureIdx);
