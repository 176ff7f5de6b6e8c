using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

// The testers' shortcuts. They act only while a picture is in play.
public sealed partial class PictureView
{
    private List<int> unfoundRegions =>
        [.. currentPicture.status.RegionIndices.Where(id => !currentPicture.status.IsRegionOpened(id))];

    public void AdmOpenNextRegion() => WhileInPlay(() => OpenRegionByIndex(unfoundRegions[0], null));

    /// <summary>Leaves one difference, and hints at it.</summary>
    public void AdmOpenAllRegions() => WhileInPlay(() =>
    {
        unfoundRegions[..^1].ForEach(regionIndex => OpenRegionByIndex(regionIndex, null));
        ShowHint();
    });

    public void AdmWinRound() => WhileInPlay(botProcessor.WinMe);

    public void AdmFailRound() => WhileInPlay(level.sessionType == SessionType.Single
        ? () => OnCurrentRoundEnd(RoundEndReason.Fail_MaxPenalties)
        : botProcessor.WinBots);

    public void AdmSkipPicture() => WhileInPlay(() => LoadPictureIf(currentRound.NextPicture()));

    /// <summary>Goes back to a skipped picture. One that was played has lost its files.</summary>
    public void AdmPrevPicture() => WhileInPlay(() =>
    {
        var previous = currentRound.pictures.ElementAtOrDefault(currentRound.currentPictureIndex - 1);
        LoadPictureIf(previous != null && previous.pictureData.picPaths.All(File.Exists) && currentRound.PrevPicture());
    });

    public void AdmShowDoNotGiveUp() => WhileInPlay(tipsProcessor.ShowDoNotGiveUp);

    private void LoadPictureIf(bool moved)
    {
        if (moved)
        {
            LoadCurrentPicture();
        }
    }

    private void WhileInPlay(Action action)
    {
        if (viewState == State.Play)
        {
            action();
        }
    }
}
