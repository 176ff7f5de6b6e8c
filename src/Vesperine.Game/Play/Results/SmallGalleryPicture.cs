/*
 * Shows one played picture as a framed image with a solved or failed band, or leaves just the
 * empty place. Build lays the frame, image, bands and button into contentLayer above the
 * placeholder, and Init then fills those nodes, so the component must be built first.
 * CreateThumbnail stands apart: it renders a smaller texture and leaves storing it to the caller.
 */
using SkiaSharp;

namespace Vesperine.Play;

/// <summary>A played picture in the session results, or an empty place for one.</summary>
[UsePrefab("Screens/Gameplay/Results/SmallGalleryPicture")]
public sealed class SmallGalleryPicture : Component
{
    public static readonly Vector2 size = new(140, 166);

    private const int thumbnailWidth = 200;

    private static readonly Sprite emptyPlace = Shapes.Rounded(Theme.Parchment, Theme.Parchment, 12);
    private static readonly Sprite frame = Shapes.Rounded(Color.White, Theme.Cream, 12, Theme.Ink);
    private static readonly Sprite greenBand = Shapes.Rounded(Color.Hex("#9BDB55"), Theme.Green, Shapes.FullyRound, Theme.Ink);
    private static readonly Sprite redBand = Shapes.Rounded(Color.Hex("#F27A6B"), Theme.Red, Shapes.FullyRound, Theme.Ink);

    private Node contentLayer = null!;
    private Image image = null!;
    private Stripe successBar = null!, failedBar = null!;
    private Btn clickable = null!;

    public static Texture CreateThumbnail(Texture texture)
    {
        // Keeps the proportions: an 800 x 600 texture gives 200 / 800 * 600 = 150. Without the
        // cast to float, the integer division would give 0 for textures wider than 200.
        var height = (int)((float)thumbnailWidth / texture.Width * texture.Height);
        var bilinear = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Texture.Render(
            thumbnailWidth, height, canvas => canvas.DrawImage(texture.Image, new Rect(0, 0, thumbnailWidth, height), bilinear));
    }

    public void Init(PlayerPictureState? picture, Action<PlayerPictureState>? action = null)
    {
        // Hiding the layer takes the image, bands and button with it, so the null case can return
        // without resetting them.
        contentLayer.Active = picture != null;
        if (picture == null)
        {
            return;
        }

        successBar.caption.Text = TextId.sessionResults_gallery_picture_solved.GetText();
        failedBar.caption.Text = TextId.sessionResults_gallery_picture_failed.GetText();
        successBar.Node.Active = picture.IsOpened;
        failedBar.Node.Active = !picture.IsOpened;
        image.Sprite = picture.pictureData.thumbnail is { } thumbnail ? Sprite.FromTexture(thumbnail) : null;
        clickable.ShowsHand = action != null;
        // Assigned anew for each picture, so that a view filled a second time reports the picture
        // it shows now.
        clickable.onClick = () => action?.Invoke(picture);
    }

    protected override Node Build()
    {
        image = Ui.Sprite().Fill();
        image.Fit = ImageFit.Cover;
        contentLayer = Ui.Sprite(frame).Fill().Holding(
            Ui.Stack(image).Fill(7).Clipped(6),
            successBar = Make(new Stripe(greenBand)).At(Anchor.Bottom, 0, -4).FillWidth(12, 12),
            failedBar = Make(new Stripe(redBand)).At(Anchor.Bottom, 0, -4).FillWidth(12, 12));
        clickable = contentLayer.Add(new Btn { playSound = false });
        return Ui.Sprite(emptyPlace).Sized(size.X, size.Y).Holding(Ui.Sprite(Art.Play.gallery_empty), contentLayer);
    }
}
