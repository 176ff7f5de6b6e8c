/*
 * Pointer clicks and OnSubmit meet in Press, which runs onClick only while the button is
 * interactable.
 */
namespace Vesperine.Framework;

/// <summary>A button. It sounds when it goes down and clicks when it comes up.</summary>
public class Btn : Selectable, IClickHandler
{
    public bool playSound = true;
    public Action? onClick;
    public Action? onPointerDown;

    public override void OnPointerDown(PointerEvent e)
    {
        // The base class gets every press, including other mouse buttons and presses on a disabled
        // button.
        base.OnPointerDown(e);
        if (e.Button != PointerButton.Left || !IsInteractable)
        {
            return;
        }

        if (playSound)
        {
            PlayButtonClickSound();
        }

        onPointerDown?.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            Press();
        }
    }

    /// <summary>Clicks without a pointer.</summary>
    public void OnSubmit() => Press();

    protected virtual void PlayButtonClickSound() => Sounds.PlayButtonClick(Interactable);

    private void Press()
    {
        // Checked again here because the button may have been disabled since the pointer went
        // down.
        if (IsInteractable)
        {
            onClick?.Invoke();
        }
    }
}
