/*
 * Supplies the scale and veil animations that BasePopup runs through its showAnim and hideAnim
 * delegates. SetWrapper has to come before the first show or hide, since both animations reach the
 * veil through the wrapper. Closing plays the hide animation, then finishes the task and destroys
 * the popup together with its frame.
 */
namespace Vesperine.Framework;

/// <summary>A popup that scales in over a dark veil. Make one with <see cref="PopupWrapper.Create"/>.</summary>
public abstract class WrappedPopup : BasePopup
{
    public const float scaleTweenDuration = 0.25f, rootTargetScale = 1;

    public static readonly Color blackVeilTargetColor = Color.Black.WithAlpha(0.5f);

    public bool playOpenCloseSounds = true;

    private Tween? scaling, veiling;

    protected WrappedPopup() => (showAnim, hideAnim) = (ScaleShowAnim, ScaleHideAnim);

    public PopupWrapper wrapper { get; private set; } = null!;

    public static void ScaleShowAnim(BasePopup popup, Action? onComplete)
    {
        var self = (WrappedPopup)popup;
        self.wrapper.Node.BringToFront();
        self.wrapper.blackVeil.Scaled(1);
        self.wrapper.veilImage.Color = Color.Clear;
        // OutBack overshoots the target scale before settling on it. Scale zero is set before
        // ShowRaw, so the popup doesn't flash at full size.
        self.Scaled(0).Animate(rootTargetScale, Ease.OutBack, blackVeilTargetColor).OnComplete(onComplete);
        self.ShowRaw();
    }

    public static void ScaleHideAnim(BasePopup popup, Action? onComplete)
    {
        var self = (WrappedPopup)popup;
        // HideRaw deactivates only the popup's own node; the frame stays until CloseRaw.
        self.Animate(0, Ease.Linear, Color.Clear).OnComplete(self.HideRaw).OnComplete(onComplete);
    }

    public void SetWrapper(PopupWrapper frame)
    {
        wrapper = frame;
        // Replaces the popup's own node, so that SetInteractable also governs the veil's button.
        canvasGroup = frame.selfGroup;
        CommonInitialState();
    }

    public override void Show(Action? onComplete)
    {
        base.Show(onComplete);
        if (playOpenCloseSounds)
        {
            Sounds.PlayWindowOpened();
        }
    }

    public override void HideAndClose(Action? onComplete)
    {
        // Read before the base call, which changes the state; a repeated call during closing thus
        // plays no second sound.
        var wasClosing = state == UITaskState.finishing;
        base.HideAndClose(onComplete);
        if (playOpenCloseSounds && !wasClosing)
        {
            Sounds.PlayWindowClosed();
        }
    }

    public override void CloseRaw()
    {
        base.CloseRaw();
        wrapper.Node.Destroy();
    }

    protected virtual void CommonInitialState()
    {
        wrapper.blackVeil.Scaled(0);
        this.Scaled(0);
    }

    // A show and a hide that overlap would fight over the scale, so the later one takes over.
    private Tween Animate(float scale, Ease ease, Color veil)
    {
        scaling?.Kill();
        veiling?.Kill();
        veiling = wrapper.veilImage.ColorTo(veil, scaleTweenDuration);
        // Only the scale tween is returned, so completion callbacks hang on it; the veil's tween
        // has the same duration.
        return scaling = this.ScaleTo(scale, scaleTweenDuration).SetEase(ease);
    }
}
