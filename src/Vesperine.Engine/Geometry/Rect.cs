/*
 * Describes a rectangle by its corner and size, and derives from these the edges that the
 * containment and overlap tests compare.
 */
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>An axis-aligned rectangle; y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;

    public static implicit operator SKRect(Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Bottom);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The right and bottom edges are left out, so a point on the line between two neighbours
    /// belongs to one of them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>
    /// Shared edges count as inside here, unlike for a point.
    /// </summary>
    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Bottom <= Bottom;

    /// <summary>
    /// Rectangles that merely touch do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;

    /// <summary>The axis-aligned bounds of this rectangle after a transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // Each new side adds up how far both old sides reach along that axis: 4 by 2, turned a
        // quarter, becomes 2 by 4.
        var extent = new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height));
        return FromCenter(Vector2.Transform(Center, matrix), extent);
    }
}
