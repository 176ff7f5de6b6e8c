namespace Vesperine.Engine;

/// <summary>
/// Takes a press that moves beyond the drag threshold, which then gives no click: the nearest enabled one on the node
/// that was hit or its parents, as for every pointer event.
/// </summary>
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
