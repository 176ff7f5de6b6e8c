/*
 * Builds the node tree of the play screen and fits it to the display. Build keeps references to
 * the nodes that change later, and Arrange sizes and places them from the display size and
 * pictureSize. OnLateUpdate calls Arrange when the display has changed, and LoadCurrentPicture
 * calls it for the proportions of a new picture. The Update methods copy session, level and player
 * state into the labels; they read fields that InitPaused sets, so they must not run before it.
 */
namespace Vesperine.Play;

// What the view looks like.
public sealed partial class PictureView
{
    /// <summary>
    /// The margin round the table, and the height kept free above the board for the title, the
    /// coins and the status bar.
    /// </summary>
    private const float edge = 12, barHeight = 58;

    private PicturesArea picturesArea = null!;
    private PictureAnimationOverlay pictureAnimationOverlay = null!;
    private CurrentImageStatus currentImageStatus = null!;
    private PlayersList playersList = null!;
    private AdmButtons admButtons = null!;
    private Btn settingsBtn = null!, hintBtn = null!;
    private Label levelTxt = null!, roundTxt = null!, coinsTxt = null!, hintTxt = null!, tutorialTxt = null!;
    private Label remainingDiffsTxt = null!, pictureFileIdTxt = null!;
    private Node table = null!, board = null!, statusBar = null!, popupArea = null!, hintCorner = null!, hintArrow = null!;
    private Node tutorialCard = null!, tutor = null!, pictureNumbers = null!, pictureNumbersCard = null!;

    /// <summary>Only its proportions matter.</summary>
    private Vector2 pictureSize = new(4, 5);
    /// <summary>
    /// Display size at the last Arrange. It starts at zero, so OnLateUpdate lays the screen out
    /// even if no picture has been loaded yet.
    /// </summary>
    private Vector2 arrangedFor;

    protected override Node Build() => Ui.Screen(
        Ui.Backdrop(Art.Play.backdrop),
        table = Ui.Stack(
            board = Ui.Stack(
                picturesArea = Make<PicturesArea>(),
                pictureAnimationOverlay = Make<PictureAnimationOverlay>(),
                pictureFileIdTxt = Ui.Pill(size: 14).At(Anchor.BottomRight, -edge, -edge),
                popupArea = Ui.Stack().Fill()),
            playersList = Make<PlayersList>().Sized(0),
            BuildTitle().At(Anchor.TopLeft),
            BuildCoins().At(Anchor.TopRight, 0, 6),
            statusBar = BuildStatusBar(),
            hintCorner = BuildHintCorner()));

    protected override void OnLateUpdate()
    {
        if (Display.Size != arrangedFor)
        {
            Arrange();
        }
    }

    private Node BuildTitle() => Ui.Row(
        10,
        settingsBtn = Ui.IconButton(ButtonStyle.Neutral, Art.Icons.gear, 52),
        Ui.Column(-6, levelTxt = Ui.Outlined(size: 26), roundTxt = Ui.Outlined(size: 18).Tinted(Theme.Gold)).Aligned(Anchor.Left))
        .Aligned(Anchor.Left).Sized(PlayerStatusPanel.size.X, barHeight - 2);

    private Node BuildCoins() => Ui.Sprite(Shapes.Pill).Sized(124, 42).Holding(
        Ui.Sprite(Art.Icons.coin, 46).At(Anchor.Left, -6),
        coinsTxt = Ui.Outlined(size: 25).Fill(new Insets(42, 0, 12, 0)));

    private Node BuildStatusBar() => Ui.Row(
        12,
        pictureNumbersCard = Ui.Panel(
            Shapes.Card, new Insets(12, 5), Ui.Row(8, Ui.Sprite(Art.Play.pictures, 36), pictureNumbers = Ui.Row(8))),
        Ui.Panel(Shapes.Pill, new Insets(16, 6, 8, 6), Ui.Row(
            8,
            Ui.Sprite(Art.Play.differences, 40),
            remainingDiffsTxt = Ui.Outlined(size: 28).Wide(38),
            currentImageStatus = Make<CurrentImageStatus>())));

    /// <summary>
    /// Takes the size of one player panel, so that it fits the strip that Arrange reserves. The
    /// button and the tutorial card share this corner, and PrepareTutorialForNewPicture shows one
    /// or the other.
    /// </summary>
    private Node BuildHintCorner() => Ui.Stack(
        // The word has the button's whole width, which holds it at nearly its full size in every language.
        hintBtn = Ui.Raised(new Btn(), ButtonStyle.Spend, Ui.Column(
            -2,
            hintTxt = Ui.Outlined(size: 30).ShrinkingLittle(),
            Ui.Row(10, Ui.Sprite(Art.Icons.hint, 40), PlayUi.Price(Constants.showHintCost, 23)))).Fill(),
        tutorialCard = Ui.Panel(Shapes.Card, 14, tutorialTxt = Ui.Paragraph(size: Theme.SmallSize)).At(Anchor.BottomRight)
            .Holding(tutor = Ui.Sprite(Art.Play.flower_happy).Floating()),
        admButtons = Make<AdmButtons>().At(Anchor.Top, 0, -6).Pivoted(Anchor.Bottom),
        hintArrow = HintArrow.Build())
        .Sized(PlayerStatusPanel.size.X, PlayerStatusPanel.size.Y);

    /// <summary>Puts the players and the hint beside the board or below it, whichever leaves the pictures larger.</summary>
    private void Arrange()
    {
        arrangedFor = Display.Size;
        // Margins come off both sides, and the bar off the height as well: a 1280 by 720 display
        // leaves 1256 by 638.
        var room = arrangedFor - new Vector2(2 * edge, 2 * edge + barHeight);
        var strip = PlayerStatusPanel.size + new Vector2(edge);
        var beside = PicturesArea.Fit(room with { X = room.X - strip.X }, pictureSize);
        var below = PicturesArea.Fit(room with { Y = room.Y - strip.Y }, pictureSize);
        // Both candidates have the picture's proportions, so comparing heights is enough. On a tie
        // the strip stays beside the board.
        var isBelow = below.Y > beside.Y;
        var size = isBelow ? below : beside;

        // However narrow the pictures, the bar and the panels need the design size.
        var needed = size + (isBelow ? new Vector2(0, barHeight + strip.Y) : new Vector2(strip.X, barHeight));
        table.Size = Vector2.Max(needed, Display.DesignSize - new Vector2(2 * edge));
        // The board hangs from the table's top centre, so moving it right by half a strip frees a
        // whole strip on the left. With a strip of 200 and a board of 600, the table is 800 wide
        // and the board covers 200 to 800.
        var boardX = isBelow ? 0 : strip.X / 2;
        board.Sized(size.X, size.Y).At(Anchor.Top, boardX, barHeight + 4);
        statusBar.At(Anchor.Top, isBelow ? edge * 3 : boardX - edge * 4);
        hintCorner.At(isBelow ? Anchor.BottomRight : Anchor.BottomLeft, 0, 4);
        // Below the board, the panels are placed up from the table's bottom edge; beside it, they
        // start just under the bar, at 58 + 6 = 64.
        playersList.At(Anchor.TopLeft, 0, isBelow ? table.Size.Y - PlayerStatusPanel.size.Y + 4 : barHeight + 6).Arrange(isBelow);
        ArrangeHintCorner(isBelow);
    }

    /// <summary>Whatever stands by the hint button keeps to the strip, where it can't cover a difference.</summary>
    private void ArrangeHintCorner(bool isBelow)
    {
        hintArrow.At(isBelow ? Anchor.Left : Anchor.Top).Pivoted(Anchor.Bottom).Rotated(isBelow ? -90 : 0);
        tutorialCard.Wide(isBelow ? 480 : PlayerStatusPanel.size.X);
        tutor.Sized(isBelow ? 104 : 170).At(isBelow ? Anchor.BottomLeft : Anchor.Top)
            .Pivoted(isBelow ? Anchor.BottomRight : Anchor.Bottom);
    }

    private void UpdateLabels()
    {
        levelTxt.Text = PlayUi.LevelTitle(level);
        roundTxt.Text = TextId.play_round.GetText(localPlaySession.currentRoundNum, level.roundCount);
        // A level with a single round shows no round counter.
        roundTxt.Node.Active = level.roundCount > 1;
        coinsTxt.Text = $"{app.player.items.GetCoins()}";
        hintTxt.Text = TextId.play_hint.GetText();
        tutorialTxt.Text = TextId.play_tutorial.GetText();
    }

    /// <summary>
    /// With 7 regions and 2 of them opened, the label shows 5.
    /// </summary>
    private void UpdateCurrentPictureStatus() =>
        remainingDiffsTxt.Text = $"{currentPicture.status.RegionCount - currentPicture.status.openedCounter}";

    private void UpdatePictureNumbers()
    {
        pictureNumbersCard.Active = currentRound.pictures.Count > 1;
        // The numbers are rebuilt on each call, so calling this after the picture index has moved
        // is enough to move the highlight. Index 0 is shown as 1.
        pictureNumbers.DestroyChildren();
        for (var index = 0; index < currentRound.pictures.Count; index++)
        {
            var number = Prefabs.Create<PictureNumber>(pictureNumbers);
            number.SetNumber(index + 1);
            number.SetCurrent(index == currentRound.currentPictureIndex);
        }
    }

    /// <summary>Sends a rosette in an arc from a find to the score that it raised.</summary>
    private void FlyPoints(Node from, Node to)
    {
        var rosette = Node.AddChild(Ui.Sprite(Art.Play.points, 46));
        // The start is read once, while Move reads the target again at each step, so the rosette
        // still lands on the score if the layout shifts during the flight.
        var start = rosette.Node.ScreenPosition = from.ScreenPosition;
        TweenKeeper.Sequence(rosette)
            .Append(Tween.FromTo(rosette, 0, 1, 0.7f, Move).SetEase(Ease.InOutSine))
            .Join(rosette.PopIn(delay: 0.12f))
            .OnComplete(() =>
            {
                rosette.Node.Destroy();
                to.Scaled(1.6f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
            });

        // The sine lifts the straight path into an arc: by nothing at t = 0 and t = 1, and by the
        // full 70 units at t = 0.5.
        void Move(float t) => rosette.Node.ScreenPosition =
            Vector2.Lerp(start, to.ScreenPosition, t) - new Vector2(0, 70 * MathF.Sin(t * MathF.PI));
    }
}
