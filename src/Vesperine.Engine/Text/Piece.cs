using SkiaSharp;

namespace Vesperine.Engine;

internal enum PieceKind
{
    Glyphs,
    Space,
    Break,
    Sprite,

    /// <summary>Characters that no font has, drawn as replacement marks.</summary>
    Missing,
}

/// <summary>
/// A piece of text in one style. Its size and width are in units, before any shrinking. <see cref="Face"/> is set for letters
/// that the style's font lacks and a font of the system lends.
/// </summary>
internal readonly record struct Piece(
    PieceKind Kind, string Text, float Size, float Width, Color? Color = null, Sprite? Sprite = null, SKTypeface? Face = null);
