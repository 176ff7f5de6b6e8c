/*
 * Shows or hides a close button and the sprite behind it, at once or over half a second. An
 * animation first kills the one before it and ends by applying the instant version, so both ways
 * leave the same state.
 */
namespace Vesperine.Play;

/// <summary>The briefing's close button, which grows in and shrinks away.</summary>
public sealed class CloseBtn : Component
{
    private const float animSeconds = 0.5f;

    private Btn btn = null!;
    private Image bg = null!;
    private Sequence? motion;

    public Action? onClick { get => btn.onClick; set => btn.onClick = value; }

    public void SetVisible(bool visible) => bg.Node.Active = btn.Node.Active = btn.Interactable = visible;

    public Sequence SetVisibleWithAnim(bool visible)
    {
        motion?.Kill();
        if (visible)
        {
            // The button has to be active to be seen growing from zero; the backing is hidden
            // again until the motion is half done.
            SetVisible(true);
            bg.Hidden();
            btn.Scaled(0);
        }

        // The backing switches at 0.25 s. When hiding, the button stays active until the sequence
        // completes.
        return motion = TweenKeeper.Sequence(btn)
            .Append(btn.ScaleTo(visible ? 1 : 0, animSeconds).SetEase(Ease.InOutBack))
            .InsertCallback(animSeconds / 2, () => bg.Node.Active = visible)
            .OnComplete(() => SetVisible(visible));
    }

    protected override Node Build() => Ui.Stack(
        bg = Ui.Sprite(Shapes.Pill).Sized(80),
        btn = Ui.IconButton(ButtonStyle.Close, Art.Icons.close, 64)).Sized(80);
}
