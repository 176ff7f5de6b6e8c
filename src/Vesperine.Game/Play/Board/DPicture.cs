namespace Vesperine.Play;

/// <summary>One side of the board: a framed picture, as large as fits, with a tap target for each difference.</summary>
[UsePrefab("Components/DPicture")]
public sealed class DPicture : Component, IClickHandler
{
    public const float frameWidth = 8;

    private static readonly Sprite frame = Shapes.Rounded(Theme.Cream, Theme.Parchment, Theme.Radius, Theme.Ink);

    /// <summary>For testers: marked regions show their ids.</summary>
    public bool showRegionId;

    private readonly Dictionary<int, DPictureRegion> regions = [];
    private Node contentRect = null!, diffsLayer = null!;
    private Image image = null!, frameImage = null!;
    private Texture? texture;
    private Vector2 origSize = Vector2.One;

    public event Action<DPicture, DPictureRegion>? OnRegionClick;

    /// <summary>A tap that hit no region, with its point from the picture's top-left corner.</summary>
    public event Action<DPicture, Vector2>? OnPictureClick;

    /// <summary>Shows one side of a picture (<see cref="DPictureUtils.ComposeSide"/>), which it keeps and disposes.</summary>
    public DPicture Init(Texture side, PictureData pd)
    {
        Clear();
        texture = side;
        origSize = new Vector2(pd.origWidth, pd.origHeight);
        UpdateContentScale();
        pd.regions.ForEach(region => AddRegion(region.pictureRegion));
        image.Sprite = Sprite.FromTexture(texture);

        // The picture covers the frame's middle, which need not be drawn under it.
        frameImage.Hollow = true;
        return this;
    }

    public void Clear()
    {
        regions.Clear();
        image.Sprite = null;
        frameImage.Hollow = false;
        texture?.Dispose();
        texture = null;
        diffsLayer.DestroyChildren();
    }

    public void UpdateContentScale()
    {
        var ratio = Vector2.Max(Vector2.Zero, Node.ActualSize - new Vector2(2 * frameWidth)) / origSize;
        contentRect.Size = origSize * MathF.Min(ratio.X, ratio.Y);
    }

    public void AddRegion(PictureRegion diff)
    {
        var region = Prefabs.Create<DPictureRegion>(diffsLayer)
            .Init(diff.regionId, diff, hit => OnRegionClick?.Invoke(this, hit));
        region.showId = showRegionId;
        regions[diff.regionId] = region;
    }

    public void SetSelectionVisible(int regionIndex, bool value, int score) =>
        regions[regionIndex].SetSelectionVisible(value, score);

    public void SetHintVisible(int regionIndex, bool value) => regions[regionIndex].SetHintVisible(value);

    public void ShowCollectionFoundIcon(int regionIndex) => regions[regionIndex].ShowCollectionFoundIcon();

    public void ShowFailIcon(Vector2 pos) =>
        Prefabs.Create<DPictureFailIcon>(diffsLayer).CenteredAt(Anchor.TopLeft, pos.X, pos.Y).Blink();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left && texture != null)
        {
            OnPictureClick?.Invoke(this, diffsLayer.ToLocal(e.Position));
        }
    }

    protected override Node Build()
    {
        image = Ui.Sprite().Fill();
        image.Fit = ImageFit.Stretch;
        frameImage = Ui.Sprite(frame).Fill(-frameWidth);
        frameImage.Slices = new Insets(Theme.Radius, Theme.Radius);
        return Ui.Stack(
            contentRect = Ui.Stack(
                frameImage,
                Ui.Stack(image).Fill().Clipped(Theme.Radius - frameWidth),
                diffsLayer = Ui.Stack().Fill().Blocking()).Floating());
    }

    protected override void OnLateUpdate() => UpdateContentScale();

    protected override void OnDestroy() => texture?.Dispose();
}
