namespace Vesperine.Engine;

/// <summary>Takes the mouse wheel: the nearest enabled one on the node under the mouse or its parents.</summary>
public interface IWheelHandler
{
    /// <summary>In notches; a positive y is away from the user, which scrolls towards the top.</summary>
    void OnWheel(Vector2 notches);
}
