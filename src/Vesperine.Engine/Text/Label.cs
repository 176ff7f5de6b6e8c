using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>Text that shrinks, and may wrap, to fit its node. It is laid out and rasterised only when it changes.</summary>
public sealed class Label(TextStyle style) : Graphic, IMeasurable
{
    /// <summary>
    /// More characters than any line can show. A label that cuts its text short lays out no more than these, so that a text
    /// from outside of any length costs no more than a line's worth.
    /// </summary>
    public const int MostCharactersOnALine = 256;

    private List<Piece>? pieces;
    private (Vector2 Box, TextBlock Block)? fitted;
    private (TextBlock Block, float Scale, SKImage Image)? raster;

    /// <summary>May hold the tags color, size, br and sprite, unless the label is <see cref="Literal"/>.</summary>
    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = style;

    /// <summary>Shows tags as they are; for text that comes from outside, such as a player's name.</summary>
    public bool Literal { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>
    /// Whether a line that is still too wide at <see cref="MinScale"/> is cut short with "…", instead of running out of its node.
    /// It applies to a label that doesn't wrap.
    /// </summary>
    public bool Ellipsis { get; set => Change(ref field, value); }

    /// <summary>How far the text may shrink.</summary>
    public float MinScale { get; set => Change(ref field, value); } = 0.45f;

    /// <summary>Where the text lies in the node; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set => Change(ref field, value); } = Anchor.Center;

    public Insets Padding { get; set => Change(ref field, value); }
    public float FontSize { get => Style.Size; set => Style = Style with { Size = value }; }
    public override Color Color { get => Style.Color; set => Style = Style with { Color = value }; }

    /// <summary>Whether the text is too large for the node even when shrunk.</summary>
    public bool Overflows => Text.Length > 0 && Fit(Node.ActualSize).Overflows;

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize => Style.Size * Fit(Node.ActualSize).Scale;

    /// <summary>Where the letters lie in the node, after shrinking and wrapping.</summary>
    public Rect TextRect
    {
        get
        {
            var size = Node.ActualSize;
            var block = Fit(size);
            return new Rect(CornerOf(block, size), block.Size);
        }
    }

    /// <summary>Whether the text is cut short with "…" to fit the node; see <see cref="Ellipsis"/>.</summary>
    public bool IsCut => Text.Length > 0 && Fit(Node.ActualSize).IsCut;

    /// <summary>The text as the player reads it, without the tags.</summary>
    public string PlainText => string.Concat(Pieces.Select(piece => piece.Kind == PieceKind.Break ? " " : piece.Text));

    /// <summary>The text as it is drawn in the node, without the tags: <see cref="PlainText"/>, or the part of it that fits.</summary>
    public string ShownText => Text.Length == 0 ? "" : Fit(Node.ActualSize).ShownText;

    // An empty label keeps the height of a line.
    private List<Piece> Pieces => pieces ??= Markup.Parse(LaidOutText, Style, Literal) is [_, ..] parsed
        ? parsed
        : [new Piece(PieceKind.Space, "", Style.Size, 0)];

    private string LaidOutText
    {
        get
        {
            if (!Ellipsis || Wraps || Text.Length <= MostCharactersOnALine)
            {
                return Text;
            }

            var start = Characters.First(Text, MostCharactersOnALine);
            return start.Length < Text.Length ? start + TextBlock.Ellipsis : Text;
        }
    }

    public Vector2 Measure(float maxWidth)
    {
        var box = new Vector2(maxWidth - Padding.Total.X, float.PositiveInfinity);
        var size = new TextBlock(Pieces, box, Wraps, Wraps ? MinScale : 1).Size + Padding.Total;
        return size with { X = MathF.Min(size.X, maxWidth) };
    }

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var block = Fit(size);
        var scale = painter.RasterScale;
        var margin = new Vector2(MathF.Ceiling(Style.Size * (Style.Outline + 0.15f)));
        if (raster is not { } cached || cached.Block != block || cached.Scale != scale)
        {
            raster?.Image.Dispose();
            raster = cached = (block, scale, Rasterize(block, margin, scale));
        }

        var corner = CornerOf(block, size) - margin;
        var rect = new Rect(corner, new Vector2(cached.Image.Width, cached.Image.Height) / scale);
        painter.Draw(cached.Image, rect, Color.White.WithAlpha(Color.A));
    }

    protected override void OnDisable()
    {
        raster?.Image.Dispose();
        raster = null;
    }

    private SKImage Rasterize(TextBlock block, Vector2 margin, float scale)
    {
        var pixels = Vector2.Min((block.Size + 2 * margin) * scale + Vector2.One, new Vector2(4096));
        return Texture.RenderImage((int)pixels.X, (int)pixels.Y, canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(margin.X, margin.Y);
            block.Draw(canvas, Style, Align.X);
        });
    }

    private Vector2 CornerOf(TextBlock block, Vector2 size) => Padding.TopLeft + (size - Padding.Total - block.Size) * Align;

    private TextBlock Fit(Vector2 size)
    {
        if (fitted?.Box != size)
        {
            fitted = (size, new TextBlock(Pieces, size - Padding.Total, Wraps, MinScale, Ellipsis ? Style : null));
        }

        return fitted.Value.Block;
    }

    private void Change<T>(ref T target, T value)
    {
        if (SetAndInvalidate(ref target, value))
        {
            (pieces, fitted) = (null, null);
        }
    }
}
