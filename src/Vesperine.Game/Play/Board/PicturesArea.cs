/*
 * Holds both sides of the board and drives them as one. LoadPictures hands each side its own
 * texture; found marks and hints then go to both sides by region index, the collection icon to
 * one. Clicks on either side are raised again as events of this component. Pictures have to be
 * loaded before an index is used, since the sides look it up among their regions.
 */
namespace Vesperine.Play;

/// <summary>The two sides of a picture, next to each other. Every difference shows its change on exactly one of them.</summary>
public sealed class PicturesArea : Component
{
    public const float gap = 10;

    private static readonly Log log = Log.create<PicturesArea>();

    private DPicture picture0 = null!, picture1 = null!;
    private Tween? shake;

    public event Action<DPicture, DPictureRegion>? OnRegionClick;
    public event Action<DPicture, Vector2>? OnPictureClick;

    public bool showRegionId
    {
        // A region copies this when it is created, so it has to be set before LoadPictures to take
        // effect.
        set => picture0.showRegionId = picture1.showRegionId = value;
    }

    private DPicture[] sides => [picture0, picture1];

    /// <summary>The size of the largest pair of pictures of that shape, frames included, that fits the room.</summary>
    public static Vector2 Fit(Vector2 room, Vector2 picture)
    {
        // Frames and gap keep their size, so only the rest is scaled: a room of 842 by 516 leaves
        // 800 by 500, where two pictures of 400 by 400 fit at ratio 1, giving 842 by 416.
        var trim = new Vector2(4 * DPicture.frameWidth + gap, 2 * DPicture.frameWidth);
        var pair = picture * new Vector2(2, 1);
        var ratio = (room - trim) / pair;
        return pair * MathF.Min(ratio.X, ratio.Y) + trim;
    }

    public void LoadPictures(PictureData pd)
    {
        log.info($"Start loading pictures #{pd.picId}-{pd.picRevision}");
        StopShaking();
        var (side0, side1) = pd.TakeSides();
        picture0.Init(side0, pd);
        picture1.Init(side1, pd);
        log.info("Pictures loaded");
    }

    public void SetSelectionVisibleByIndex(int regionIndex, bool value, int score) =>
        Array.ForEach(sides, side => side.SetSelectionVisible(regionIndex, value, score));

    public void ShowHintByIndex(int regionIndex, bool value) =>
        Array.ForEach(sides, side => side.SetHintVisible(regionIndex, value));

    public void ShowCollectionFoundIcon(int regionIndex, DPicture? picture) =>
        (picture ?? picture0).ShowCollectionFoundIcon(regionIndex);

    public void Shake()
    {
        StopShaking();
        shake = Node.Shake(0.5f, strength: new Vector2(2), vibrato: 20, fadeOut: false);
    }

    public void Clear() => Array.ForEach(sides, side => side.Clear());

    protected override Node Build() => Ui.Row(
        gap,
        picture0 = Make<DPicture>().Wide(0).Flexible().FillHeight(),
        picture1 = Make<DPicture>().Wide(0).Flexible().FillHeight()).Fill();

    protected override void OnCreate()
    {
        foreach (var side in sides)
        {
            side.OnRegionClick += (picture, region) => OnRegionClick?.Invoke(picture, region);
            side.OnPictureClick += (picture, pos) => OnPictureClick?.Invoke(picture, pos);
        }
    }

    private void StopShaking()
    {
        shake?.Kill();
        // A shake that is cut short can leave the node off its place, so it is put back.
        Node.Position = Vector2.Zero;
    }
}
