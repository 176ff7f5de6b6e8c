namespace Vesperine.Engine;

/// <summary>Is told when the mouse comes over the node or a child and when it leaves: the nearest enabled one is.</summary>
public interface IHoverHandler
{
    void OnHover(bool hovered);
}
