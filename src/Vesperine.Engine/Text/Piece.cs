namespace Vesperine.Engine;

internal enum PieceKind
{
    Glyphs,
    Space,
    Break,
    Sprite,
}

/// <summary>A piece of text in one style. Its size and width are in units, before any shrinking.</summary>
internal readonly record struct Piece(
    PieceKind Kind, string Text, float Size, float Width, Color? Color = null, Sprite? Sprite = null);
