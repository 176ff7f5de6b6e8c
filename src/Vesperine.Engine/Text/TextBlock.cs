using System.Globalization;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>Pieces of text broken into lines, at a scale that makes them fit a box.</summary>
internal sealed class TextBlock
{
    public const string Ellipsis = "…";

    private const float LineHeight = 1.25f, CapHeight = 0.714f, ScaleStep = 0.04f, Tolerance = 0.05f;

    private readonly List<Line> lines = [];
    private List<Piece> pieces;
    private float scale = 1;

    /// <param name="ellipsis">
    /// The style in which a line that is still too wide at the smallest scale is cut short with "…"; without it, the line
    /// overflows.
    /// </param>
    public TextBlock(List<Piece> pieces, Vector2 box, bool wrap, float minScale, TextStyle? ellipsis = null)
    {
        this.pieces = pieces;
        while (true)
        {
            BreakLines(wrap ? (box.X + Tolerance) / scale : float.PositiveInfinity);
            Overflows = DoesOverflow(box);
            if (!Overflows || scale <= minScale)
            {
                break;
            }

            scale = MathF.Max(minScale, scale - ScaleStep);
        }

        if (Overflows && ellipsis is not null && !wrap)
        {
            this.pieces = CutShort(pieces, (box.X + Tolerance) / scale, ellipsis);
            IsCut = true;
            BreakLines(float.PositiveInfinity);
            Overflows = DoesOverflow(box);
        }

        if (wrap && lines.Count > 1)
        {
            Balance();
        }

        Size = Extent();
    }

    public Vector2 Size { get; }
    public bool Overflows { get; private set; }
    public float Scale => scale;

    /// <summary>Whether the text was cut short with an ellipsis to fit.</summary>
    public bool IsCut { get; }

    /// <summary>The text as it is drawn, without tags.</summary>
    public string ShownText => string.Concat(pieces.Select(piece => piece.Kind == PieceKind.Break ? " " : piece.Text));

    /// <summary>Draws with the block's top-left corner at the origin: all outlines first, so that none covers a letter.</summary>
    public void Draw(SKCanvas canvas, TextStyle style, float alignX)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Scale(scale);
        foreach (var isOutline in style.Outline > 0 ? (bool[])[true, false] : [false])
        {
            paint.Style = isOutline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            var top = 0f;
            foreach (var line in lines)
            {
                var pen = new Vector2((Size.X / scale - line.Width) * alignX, top + line.Size * (LineHeight + CapHeight) / 2);
                foreach (var piece in pieces[line.Start..line.End])
                {
                    paint.StrokeWidth = 2 * style.Outline * piece.Size;
                    paint.Color = isOutline ? style.OutlineColor : piece.Color ?? style.Color.WithAlpha(1);
                    var font = piece.Face is { } face ? Fonts.Get(face, piece.Size) : Fonts.Get(style.Font, piece.Size);
                    DrawPiece(canvas, piece, pen, font, paint);
                    pen.X += piece.Width;
                }

                top += line.Size * LineHeight;
            }
        }
    }

    private static void DrawPiece(SKCanvas canvas, Piece piece, Vector2 pen, SKFont font, SKPaint paint)
    {
        if (piece.Sprite is { } sprite && paint.Style == SKPaintStyle.Fill)
        {
            var size = new Vector2(piece.Width - 2 * Markup.SpriteMargin * piece.Size, Markup.SpriteHeight * piece.Size);
            sprite.Draw(canvas, Rect.FromCenter(pen + new Vector2(piece.Width, -CapHeight * piece.Size) / 2, size));
        }
        else if (piece.Text == Fonts.Ruble)
        {
            canvas.DrawText(Fonts.RubleStem, pen.X, pen.Y, SKTextAlign.Left, font, paint);
            canvas.DrawRect(pen.X, pen.Y - 0.18f * piece.Size, 0.7f * piece.Width, 0.09f * piece.Size, paint);
        }
        else if (piece.Kind == PieceKind.Glyphs)
        {
            canvas.DrawText(piece.Text, pen.X, pen.Y, SKTextAlign.Left, font, paint);
        }
        else if (piece.Kind == PieceKind.Missing)
        {
            canvas.DrawText(Fonts.MarksFor(piece.Text), pen.X, pen.Y, SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>
    /// The pieces that fit a width with an ellipsis after them. A piece of letters is cut between two characters, so a single
    /// long word is cut too; the spaces before the ellipsis go.
    /// </summary>
    private static List<Piece> CutShort(List<Piece> pieces, float width, TextStyle style)
    {
        var size = pieces.FirstOrDefault(piece => piece.Kind != PieceKind.Break).Size;
        var mark = new Piece(PieceKind.Glyphs, Ellipsis, size, Fonts.Measure(style.Font, Ellipsis) * size);
        var room = width - mark.Width;
        List<Piece> kept = [];
        foreach (var piece in pieces.TakeWhile(piece => piece.Kind != PieceKind.Break))
        {
            if (piece.Width <= room)
            {
                kept.Add(piece);
                room -= piece.Width;
                continue;
            }

            if (piece.Kind is PieceKind.Glyphs or PieceKind.Missing && LongestPrefix(piece, room, style) is { Length: > 0 } prefix)
            {
                kept.Add(piece with { Text = prefix, Width = WidthOf(piece, prefix, style) });
            }

            break;
        }

        while (kept is [.., { Kind: PieceKind.Space }])
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return [.. kept, mark];
    }

    /// <summary>The most whole characters from the start of a piece that fit a width.</summary>
    private static string LongestPrefix(Piece piece, float width, TextStyle style)
    {
        int[] stops = [.. StringInfo.ParseCombiningCharacters(piece.Text).Skip(1), piece.Text.Length];
        int fits = 0, tooLong = stops.Length + 1;
        while (tooLong - fits > 1)
        {
            var middle = (fits + tooLong) / 2;
            (fits, tooLong) = WidthOf(piece, piece.Text[..stops[middle - 1]], style) <= width
                ? (middle, tooLong)
                : (fits, middle);
        }

        return fits == 0 ? "" : piece.Text[..stops[fits - 1]];
    }

    /// <summary>How wide part of a piece's text is, in the piece's own typeface.</summary>
    private static float WidthOf(Piece piece, string part, TextStyle style) =>
        Fonts.Measure(style.Font, new Fonts.Run(part, piece.Face, piece.Kind == PieceKind.Missing)) * piece.Size;

    private bool DoesOverflow(Vector2 box)
    {
        var size = Extent();

        // The space above and below a single line is not ink, so a tight box needn't shrink it.
        var inkHeight = size.Y - (LineHeight - 1) * lines[0].Size * scale;
        return size.X > box.X + Tolerance || inkHeight > box.Y + Tolerance;
    }

    private Vector2 Extent() => new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Size) * LineHeight) * scale;

    /// <summary>Narrows the block as far as it goes without another line, so that the last is not left with one word.</summary>
    private void Balance()
    {
        var count = lines.Count;
        float tooNarrow = 0, wideEnough = lines.Max(line => line.Width) + Tolerance;
        while (wideEnough - tooNarrow > 1)
        {
            var width = (tooNarrow + wideEnough) / 2;
            BreakLines(width);
            (tooNarrow, wideEnough) = lines.Count > count ? (width, wideEnough) : (tooNarrow, width);
        }

        BreakLines(wideEnough);
    }

    private void BreakLines(float maxWidth)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            width += pieces[i].Width;
            var end = pieces[i].Kind switch
            {
                PieceKind.Break => i,
                not PieceKind.Space when width > maxWidth && lastSpace > start => lastSpace,
                _ => -1,
            };
            if (end >= 0)
            {
                AddLine(start, end);
                (i, start, width) = (end, end + 1, 0);
            }
            else if (pieces[i].Kind == PieceKind.Space)
            {
                lastSpace = i;
            }
        }

        AddLine(start, pieces.Count);
    }

    private void AddLine(int start, int end)
    {
        var part = pieces[start..end];
        var size = part.Count > 0 ? part.Max(piece => piece.Size) : pieces[Math.Min(start, pieces.Count - 1)].Size;
        lines.Add(new Line(start, end, part.Sum(piece => piece.Width), size));
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
