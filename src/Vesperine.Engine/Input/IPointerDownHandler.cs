namespace Vesperine.Engine;

/// <summary>
/// Takes presses and their releases: the nearest enabled one on the node that was hit or its parents, as for every
/// pointer event.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);

    /// <summary>Follows each down, wherever the pointer is by then, and also when the window loses the focus.</summary>
    void OnPointerUp(PointerEvent e)
    {
    }
}
