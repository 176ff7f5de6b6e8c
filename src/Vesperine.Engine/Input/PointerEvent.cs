namespace Vesperine.Engine;

/// <summary>One press of a mouse button or a finger, from down to up. Positions are on the screen, in design units.</summary>
public sealed class PointerEvent(int pointerId, PointerButton button, Vector2 position)
{
    /// <summary>Negative for the mouse's buttons, from 0 for fingers.</summary>
    public int PointerId => pointerId;

    public PointerButton Button => button;
    public Vector2 PressPosition { get; } = position;
    public Vector2 Position { get; internal set; } = position;

    /// <summary>The last movement.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Whether a drag handler has taken the press; it then gives no click.</summary>
    public bool IsDragging { get; internal set; }

    internal IPointerDownHandler? Pressed { get; set; }
    internal IClickHandler? Clickable { get; set; }
    internal IDragHandler? Draggable { get; set; }
}
