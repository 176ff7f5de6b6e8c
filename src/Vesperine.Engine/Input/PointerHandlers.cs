namespace Vesperine.Engine;

// Each event goes to the nearest enabled component that handles it, from the node that was hit up through its parents.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);

    /// <summary>Follows each down, wherever the pointer is by then, and also when the window loses the focus.</summary>
    void OnPointerUp(PointerEvent e)
    {
    }
}

public interface IClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e)
    {
    }

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e)
    {
    }
}

public interface IHoverHandler
{
    void OnHover(bool hovered);
}

public interface IWheelHandler
{
    /// <summary>In notches; a positive y is away from the user, which scrolls towards the top.</summary>
    void OnWheel(Vector2 notches);
}
