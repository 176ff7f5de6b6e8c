namespace Vesperine.Play;

/// <summary>A rectangle by centre and size, in fractions of the picture, turned clockwise by an angle in degrees.</summary>
public sealed record CNRect(float cx, float cy, float w, float h, float angle = 0)
{
    /// <summary>The rectangle without its turn, still in fractions.</summary>
    public Rect ToRect() => new(cx - w / 2, cy - h / 2, w, h);
}
