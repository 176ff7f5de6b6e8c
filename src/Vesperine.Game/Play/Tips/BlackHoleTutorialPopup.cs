/*
 * Lays a dark veil with a hole over the screen, next to a message and an arrow that follows the
 * hole. Around picks the node to leave uncovered, and Init sets the text and starts the timer that
 * lets a tap on the veil close the popup. SpotlightVeil works out the hole from its target on each
 * late update, and the arrow is placed from that.
 */
namespace Vesperine.Play;

/// <summary>Darkens everything but one control and says what it is for.</summary>
[UsePrefab("Screens/Gameplay/Tutorial/PictureHintTutorial")]
public sealed class BlackHoleTutorialPopup : BaseTooltip
{
    private const float tweenDuration = 0.25f;

    private SpotlightVeil holeImg = null!;
    private Btn blackVeil = null!;
    private Label mainText = null!;
    private Node pointer = null!;
    private bool blackVeilEnabled;

    public BlackHoleTutorialPopup() => (showAnim, hideAnim) = (FadeShowAnim, FadeHideAnim);

    public static void FadeShowAnim(BasePopup popup, Action? onComplete)
    {
        // The popup is made transparent before its node becomes active, so that it doesn't flash
        // at full strength before the fade.
        popup.Faded(0).FadeTo(1, tweenDuration).OnComplete(onComplete);
        popup.Node.Active = true;
    }

    public static void FadeHideAnim(BasePopup popup, Action? onComplete) => popup.FadeTo(0, tweenDuration).OnComplete(onComplete);

    public BlackHoleTutorialPopup Around(Node target)
    {
        holeImg.target = target;
        return this;
    }

    /// <param name="mainText">The message.</param>
    /// <param name="freezeVeilFor">Seconds in which a tap doesn't close it, so that it is read.</param>
    public BlackHoleTutorialPopup Init(string mainText, float freezeVeilFor)
    {
        this.mainText.Text = mainText;
        blackVeil.onClick = OnBlackVialClicked;
        // Until this fires, OnBlackVialClicked ignores taps on the veil.
        After(freezeVeilFor, EnableBlackVeil);
        Initialized();
        return this;
    }

    public void EnableBlackVeil() => blackVeilEnabled = true;

    public void OnBlackVialClicked()
    {
        if (blackVeilEnabled)
        {
            HideAndClose();
        }
    }

    protected override Node Build()
    {
        holeImg = new Node().Fill().Add(new SpotlightVeil { Color = Color.Black.WithAlpha(0.7f) });
        // The button sits on the same node as the veil graphic, which doesn't count the hole as
        // covered, so a tap there goes to the highlighted control and not to the closing handler.
        blackVeil = holeImg.Node.Add(new Btn { playSound = false, ShowsHand = false });
        return Ui.Screen(
            blackVeil,
            pointer = HintArrow.Build().At(Anchor.TopLeft).Pivoted(Anchor.Bottom),
            Ui.Row(
                Theme.SmallGap,
                Ui.Sprite(Art.Play.flower_happy, 220),
                Ui.Panel(Shapes.Card, 30, mainText = Ui.Paragraph(size: Theme.HeadingSize)).Wide(460).Offset(0, -40)
                    .Holding(Ui.Sprite(Art.Kit.bubble_tail).CenteredAt(Anchor.Left, -6.5f).Rotated(90).Floating())))
            .OnLayer(Layer.Popups);
    }

    /// <summary>
    /// Repeated on each late update because the hole moves with its target. The arrow is pivoted at
    /// its bottom, so its lower end rests on the hole's Y edge, centred across it.
    /// </summary>
    protected override void OnLateUpdate() => pointer.Position = new Vector2(holeImg.hole.Center.X, holeImg.hole.Y);
}
