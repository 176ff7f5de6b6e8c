/*
 * Turns marked-up text into the flat list of pieces that TextBlock later breaks into lines and
 * draws. Parse walks the regex tokens from left to right, and its local ApplyTag either consumes a
 * tag or refuses it, in which case the token is emitted as text. Two stacks hold the color and
 * size in force, and each piece copies their tops.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vesperine.Engine;

/// <summary>Cuts a text into pieces and applies its color, size, br and sprite tags. Anything else stays as text.</summary>
internal static partial class Markup
{
    public const float SpriteHeight = 1.15f;
    public const float SpriteMargin = 0.08f;

    public static List<Piece> Parse(string text, TextStyle style, bool literal)
    {
        List<Piece> pieces = [];
        // The null at the bottom stands for the style's own color, which is filled in when
        // drawing. The bottom entry is never popped, so Peek always succeeds.
        Stack<Color?> colors = new([null]);
        Stack<float> sizes = new([style.Size]);
        foreach (Match token in Tokens().Matches(text))
        {
            if (token.Value == "\n")
            {
                pieces.Add(new Piece(PieceKind.Break, "", sizes.Peek(), 0));
            }
            else if (literal || !ApplyTag(token.Groups["tag"].Value, token.Groups["value"].Value))
            {
                // The outlines of two words would close the space between them.
                var clearance = token.Value == " " ? style.Outline : 0;
                foreach (var run in Fonts.Runs(style.Font, token.Value))
                {
                    var width = (Fonts.Measure(style.Font, run) + clearance) * sizes.Peek();
                    var kind = token.Value == " " ? PieceKind.Space : run.Missing ? PieceKind.Missing : PieceKind.Glyphs;
                    pieces.Add(new Piece(kind, run.Text, sizes.Peek(), width, colors.Peek(), Face: run.Face));
                }
            }
        }

        return pieces;

        bool ApplyTag(string tag, string value)
        {
            switch (tag)
            {
                case "br":
                    pieces.Add(new Piece(PieceKind.Break, "", sizes.Peek(), 0));
                    return true;
                case "color" when Color.TryParseHex(value, out var color):
                    colors.Push(color);
                    return true;
                // A percentage is of the style's size, not the enclosing tag's: with a style size
                // of 40, "50%" pushes 20 even inside another size tag.
                case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size)
                    && size is > 0 and <= 400:
                    sizes.Push(value.EndsWith('%') ? style.Size * size / 100 : size);
                    return true;
                case "sprite" when style.InlineSprites(value) is { } sprite:
                    // A 200 by 100 sprite at size 10 takes (1.15 * 2 + 0.16) * 10 = 24.6 units.
                    var width = (SpriteHeight * sprite.Size.X / sprite.Size.Y + 2 * SpriteMargin) * sizes.Peek();
                    pieces.Add(new Piece(PieceKind.Sprite, "", sizes.Peek(), width, Sprite: sprite));
                    return true;
                // A closing tag with nothing to close is swallowed, not shown.
                case "/color":
                    return colors.Count == 1 || colors.TryPop(out _);
                case "/size":
                    return sizes.Count == 1 || sizes.TryPop(out _);
                // Plain text arrives here with an empty tag.
                default:
                    return false;
            }
        }
    }

    /// <summary>
    /// A "&lt;" is matched alone only where no tag fits; "\r" matches nothing and so is dropped.
    /// </summary>
    [GeneratedRegex("""<(?<tag>/?[a-z]+)(="?(?<value>[^"<> ]+)"?)?( index=\d+)?>|[ \n<₽]|[^ \r\n<₽]+""")]
    private static partial Regex Tokens();
}
