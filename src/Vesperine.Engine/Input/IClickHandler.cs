namespace Vesperine.Engine;

/// <summary>
/// Takes a press that is released over the same handler and was no drag: the nearest enabled one on the node that was
/// hit or its parents, as for every pointer event.
/// </summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent e);
}
