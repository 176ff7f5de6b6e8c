namespace Vesperine.World;

/// <summary>A map object that takes presses: it hands them on to the camera, so the map scrolls wherever a drag starts.</summary>
public abstract class BaseMapEventPropagator : Component, IPointerDownHandler, IDragHandler
{
    private WorldCamera? worldCameraFound;

    protected WorldCamera? worldCamera => worldCameraFound is { IsDestroyed: false }
        ? worldCameraFound
        : worldCameraFound = Node.GetInParents<WorldCamera>() ?? Scene.Find<WorldCamera>();

    public virtual void OnPointerDown(PointerEvent e) => worldCamera?.OnPointerDown(e);

    public virtual void OnPointerUp(PointerEvent e) => worldCamera?.OnPointerUp(e);

    public virtual void OnDrag(PointerEvent e) => worldCamera?.OnDrag(e);
}
