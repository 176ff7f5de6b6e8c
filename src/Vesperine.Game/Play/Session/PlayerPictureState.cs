namespace Vesperine.Play;

/// <summary>A picture with the view's copy of its status, which also holds the hint marks and what lies buried.</summary>
public sealed class PlayerPictureState(PictureData pictureData, PictureStatus status)
{
    public readonly PictureData pictureData = pictureData;
    public PictureStatus status = status;

    public bool IsOpened => status.IsAllRegionsOpened();
}
