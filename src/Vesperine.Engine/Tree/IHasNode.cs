namespace Vesperine.Engine;

/// <summary>A node or one of its components, so that placement and tween extensions serve both.</summary>
public interface IHasNode
{
    Node Node { get; }

    bool IsDestroyed { get; }
}
