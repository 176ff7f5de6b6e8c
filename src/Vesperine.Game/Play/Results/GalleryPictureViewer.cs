/*
 * Shows one PlayerPictureState on a screen that Build leaves hidden. Show activates it, loads the
 * pictures, marks the differences and wires the close button, which only hides the view, so Show
 * can fill it again for another picture.
 */
using Vesperine.AppCore;

namespace Vesperine.Play;

/// <summary>A picture at full size with all its differences marked. It needs the picture's files; no screen opens it.</summary>
public sealed class GalleryPictureViewer : Component
{
    private PicturesArea picturesArea = null!;
    private CurrentImageStatus currentImageStatus = null!;
    private Label pictureFileIdTxt = null!;
    private BtnText closeBtn = null!;

    public void Show(App app, PlayerPictureState pps)
    {
        var (data, status) = (pps.pictureData, pps.status);
        Node.Active = true;
        picturesArea.showRegionId = app.adm.isAdm;
        picturesArea.LoadPictures(data);
        // The status bar is sized to the picture's region indices first, because the loop
        // addresses its icons by those indices.
        currentImageStatus.Resize(status.RegionIndices);
        foreach (var regionIndex in status.RegionIndices)
        {
            var region = status.GetRegionStatus(regionIndex);
            currentImageStatus.SetRegionIconByIndex(regionIndex, region);
            // A difference carries one mark of the two: the selection if it was opened, the hint
            // if not. Both calls run either way, so the unwanted mark is switched off explicitly.
            picturesArea.SetSelectionVisibleByIndex(regionIndex, region.opened, score: 0);
            picturesArea.ShowHintByIndex(regionIndex, !region.opened);
        }

        pictureFileIdTxt.Text = $"#{data.picId}-{data.picRevision} w{data.textureWidth}";
        closeBtn.text = TextId.universal_button_close.GetText();
        closeBtn.onClick = () => this.Hidden();
    }

    protected override Node Build() => Ui.Screen(
        Ui.Backdrop(Art.Play.backdrop),
        Ui.Stack(picturesArea = Make<PicturesArea>()).Fill(new Insets(Theme.Margin, 70, Theme.Margin, 96)),
        currentImageStatus = Make<CurrentImageStatus>().At(Anchor.Top, 0, Theme.Gap),
        pictureFileIdTxt = Ui.Pill(size: 14).At(Anchor.BottomRight, -Theme.Margin, -Theme.Margin),
        closeBtn = Ui.Button(ButtonStyle.Neutral).At(Anchor.Bottom, 0, -12)).Blocking().Hidden();
}
