namespace Vesperine.Engine;

/// <summary>The base of controls: it catches the pointer and knows which look is due.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IHoverHandler
{
    private bool hovered, pressed;

    /// <summary>Raised with the new look, and once with the first.</summary>
    public event Action<ControlState>? StateChanged;

    /// <summary>The control's own switch; off, it also looks disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it takes input, which a parent can also forbid without changing the look.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Node.InteractableInHierarchy;

    /// <summary>Whether the mouse cursor turns into a hand over it. Off for controls that must stay secret.</summary>
    public bool ShowsHand { get; set; } = true;

    public ControlState? State { get; private set; }

    public virtual void OnPointerDown(PointerEvent e) => pressed |= e.Button == PointerButton.Left;

    public virtual void OnPointerUp(PointerEvent e) => pressed = false;

    public void OnHover(bool hovered) => this.hovered = hovered;

    protected override void OnCreate() => Node.CatchesPointer = true;

    protected override void OnDisable() => hovered = pressed = false;

    protected override void OnLateUpdate()
    {
        var state = !Interactable ? ControlState.Disabled
            : pressed && IsInteractable ? ControlState.Pressed
            : hovered && IsInteractable ? ControlState.Hovered
            : ControlState.Normal;
        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
