namespace Vesperine.Framework;

/// <summary>Marks a node that is both placed and faded as one.</summary>
public sealed class RectGroup : Component
{
    public Node selfRect => Node;

    public Node selfGroup => Node;
}
