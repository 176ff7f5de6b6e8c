/*
 * Lays a tap target over one difference and shows the hint ring, found ring, score and collection
 * icon on it. Build makes the marks hidden; Init then ties the target to its region and has to run
 * before pictureRegion is read. SetSelectionVisible and SetHintVisible switch the marks, and the
 * active flags of the two rings are the only record of found and hinted.
 */
using SkiaSharp;

namespace Vesperine.Play;

/// <summary>The invisible tap target of one difference, and the marks that it shows once hinted or found.</summary>
[UsePrefab("Components/DPictureRegion")]
public sealed class DPictureRegion : Component
{
    private const float ringReach = 11;

    private static readonly Color hintColor1 = Color.White, hintColor2 = Color.Hex("#FFC000");
    private static readonly Sprite foundRing = Ring(Color.Hex("#8FE04A"));
    private static readonly Sprite hintRing = Ring(Color.White);

    private Btn button = null!;
    private Image selectionShape = null!, hintShape = null!, collectionFound = null!;
    private Label regionIdTxt = null!, scoreTxt = null!;
    private Node upright = null!;

    public int regionIndex { get; private set; }
    public PictureRegion pictureRegion { get; private set; } = null!;

    /// <summary>For testers: the region shows its id while it is marked.</summary>
    public bool showId { get; set; }

    public bool isFound => selectionShape.Node.Active;
    public bool isHinted => hintShape.Node.Active;

    public DPictureRegion Init(int regionIndex, PictureRegion pictureRegion, Action<DPictureRegion> regionClickHandler)
    {
        this.regionIndex = regionIndex;
        this.pictureRegion = pictureRegion;
        regionIdTxt.Text = $"{regionIndex}";
        button.onClick = () => regionClickHandler(this);

        // Anchors are fractions too, so the target follows the picture through every resize.
        var bounds = pictureRegion.shape.ToRect();
        Node.AnchorMin = bounds.Position;
        Node.AnchorMax = bounds.Position + bounds.Size;
        Node.Size = Vector2.Zero;
        Node.Rotation = pictureRegion.shape.angle;
        // Cancels the region's tilt for the children: an angle of 30 gives -30 here, so icon, id
        // and score stay level.
        upright.Rotation = -Node.Rotation;
        return this;
    }

    /// <summary>Shows or hides the found mark; a score above zero means that the find has just happened.</summary>
    public void SetSelectionVisible(bool value, int score)
    {
        selectionShape.Node.Active = value;
        // Comes after the found ring is set, because it also works out from isFound whether the id
        // label shows.
        SetHintVisible(false);
        scoreTxt.Node.Active = score > 0;
        if (score > 0)
        {
            scoreTxt.Text = $"+{score}";
            Celebrate();
        }
    }

    public void SetHintVisible(bool value)
    {
        // The colour loop never ends by itself, so it has to be stopped before the ring is hidden
        // or started anew.
        Tween.KillAll(hintShape);
        hintShape.Node.Active = value;
        regionIdTxt.Node.Active = showId && (isHinted || isFound);
        if (!value)
        {
            return;
        }

        // The ring closes in from far out, which draws the eye even on a crowded picture.
        hintShape.Scaled(4).Tinted(hintColor1);
        hintShape.ColorTo(hintColor2, 0.6f).SetLoops(-1, yoyo: true);
        hintShape.ScaleTo(1, 0.45f).SetEase(Ease.OutCubic).OnComplete(() => hintShape.Breathing(1.18f, period: 1.2f));
    }

    public void ShowCollectionFoundIcon()
    {
        collectionFound.Node.Active = true;
        collectionFound.Scaled(2.2f).ScaleTo(1, 0.6f).SetEase(Ease.InOutBack);
    }

    protected override Node Build()
    {
        var root = Ui.Stack(
            selectionShape = Ui.Sprite(foundRing).Fill(-ringReach).Hidden(),
            hintShape = Ui.Sprite(hintRing).Fill(-ringReach).Hidden(),
            upright = Ui.Stack(
                collectionFound = Ui.Sprite(Art.Play.piece, 40).Offset(24, 24).Hidden(),
                regionIdTxt = Ui.Outlined(size: Theme.SmallSize).Hidden(),
                scoreTxt = Ui.Outlined(size: 40).Tinted(Theme.Gold).Hidden()).Sized(0));

        // Neither a sound nor a hand cursor may betray the target.
        button = root.Add(new Btn { playSound = false, ShowsHand = false });
        return root;
    }

    private static Sprite Ring(Color core) => Sprite.Painted("ring", (canvas, size) =>
    {
        const float thickness = 10;
        var line = Rect.FromCenter(size / 2, size - new Vector2(thickness));
        var radius = MathF.Min(line.Width, line.Height) / 2;
        // Widest first, as each stroke covers the middle of the one before: 1.75 of ink stays
        // visible on either side, then 1.75 of white, around 3 of the core colour.
        foreach (var (width, color) in new[] { (thickness, Theme.Ink), (6.5f, Color.White), (3f, core) })
        {
            using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, Color = color };
            canvas.DrawRoundRect(line, radius, radius, pen);
        }
    });

    private void Celebrate()
    {
        selectionShape.Scaled(1.28f).ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
        // Half the longer side is added so that the burst grows with the target: 80 by 60 gives a
        // radius of 86.
        upright.Burst(radius: 46 + MathF.Max(Node.ActualSize.X, Node.ActualSize.Y) / 2);
        scoreTxt.Node.BringToFront();
        // The score pops up within 0.25 seconds while it rises, and fades from 0.8 to 1.15, just
        // past the end of the rise at 1.1.
        TweenKeeper.Sequence(scoreTxt.Scaled(0.7f))
            .Append(scoreTxt.ScaleTo(1.2f, 0.25f).SetEase(Ease.OutBack))
            .Join(scoreTxt.MoveYTo(-48, 1.1f).SetEase(Ease.OutCubic))
            .Insert(0.8f, scoreTxt.FadeTo(0, 0.35f));
    }
}
