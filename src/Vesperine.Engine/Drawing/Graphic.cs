namespace Vesperine.Engine;

/// <summary>A component that draws its node's rectangle, behind the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>A label's ink, an image's tint, or the fill of an image without a sprite.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Draws in the node's local space.</summary>
    protected internal abstract void Draw(Painter painter, Vector2 size);

    /// <summary>Narrows the hit area of a node that catches the pointer.</summary>
    protected internal virtual bool Covers(Vector2 local, Vector2 size) => true;
}
