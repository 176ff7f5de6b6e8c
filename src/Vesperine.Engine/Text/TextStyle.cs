namespace Vesperine.Engine;

/// <summary>How a label's text looks.</summary>
/// <param name="Font">The resource path of a TTF file.</param>
/// <param name="Outline">The width of the outline, as a fraction of the size.</param>
public sealed record TextStyle(string Font, float Size, Color Color, float Outline = 0, Color OutlineColor = default)
{
    /// <summary>Finds the picture that a sprite tag names.</summary>
    public Func<string, Sprite?> InlineSprites { get; init; } = Resources.FindSprite;
}
