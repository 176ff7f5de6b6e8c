using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vesperine.Engine;

/// <summary>A picture for an <see cref="Image"/>: a texture, or a drawing that is rasterised once for each size shown.</summary>
public sealed partial class Sprite
{
    private const int MaxRasterSide = 4096;

    private static readonly Lock ParserGate = new();

    private readonly Action<SKCanvas, Vector2>? paint;
    private readonly Lazy<SKPicture>? picture;
    private readonly Vector2 drawingSize;

    private Sprite(string name, Vector2 size, Action<SKCanvas, Vector2>? paint, Lazy<SKPicture>? picture = null) =>
        (Name, drawingSize, this.paint, this.picture) = (name, size, paint, picture);

    public string Name { get; }
    public Texture? Texture { get; private init; }

    /// <summary>The natural size; zero for a drawing that takes whatever size it is given.</summary>
    public Vector2 Size => Texture is null ? drawingSize : new Vector2(Texture.Width, Texture.Height);

    public static Sprite FromTexture(Texture texture) => new("texture", default, null) { Texture = texture };

    /// <summary>A drawing made in code for the size that it is shown at. Share it: the rasters are cached.</summary>
    public static Sprite Painted(string name, Action<SKCanvas, Vector2> paint) => new(name, default, paint);

    /// <summary>The natural size is that of the viewBox. The document is not parsed until it is needed.</summary>
    public static Sprite FromSvg(string svg, string name = "svg")
    {
        var box = ViewBox().Match(svg);
        if (!box.Success)
        {
            throw new InvalidDataException($"The picture {name} has no viewBox.");
        }

        var picture = Parsing(svg, name);
        return new Sprite(name, new Vector2(Number(1), Number(2)), Painting(picture), picture);

        float Number(int group) => float.Parse(box.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>Does the slow part of the first showing now. Safe from any thread.</summary>
    public void Prepare() => _ = picture?.Value;

    /// <summary>Draws straight onto a canvas, uncached; for composing textures and painted sprites.</summary>
    public void Draw(SKCanvas canvas, Rect rect)
    {
        if (Texture is not null)
        {
            canvas.DrawImage(Texture.Image, rect, new SKSamplingOptions(SKFilterMode.Linear));
            return;
        }

        var saved = canvas.Save();
        canvas.Translate(rect.X, rect.Y);
        paint!(canvas, rect.Size);
        canvas.RestoreToCount(saved);
    }

    public override string ToString() => Name;

    internal static SKSizeI RasterSize(Vector2 size, float scale)
    {
        var pixels = size * MathF.Min(scale, MaxRasterSide / MathF.Max(size.X, size.Y));
        return new SKSizeI(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)));
    }

    internal SKImage Rasterize(Vector2 size, SKSizeI pixels) => Texture.RenderImage(pixels.Width, pixels.Height, canvas =>
    {
        canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
        Draw(canvas, new Rect(Vector2.Zero, size));
    });

    // Apart from the painting, so that the document's text goes once it has been parsed.
    private static Lazy<SKPicture> Parsing(string svg, string name) => new(() => Parse(svg, name));

    private static Action<SKCanvas, Vector2> Painting(Lazy<SKPicture> picture) => (canvas, size) =>
    {
        canvas.Scale(size.X / picture.Value.CullRect.Width, size.Y / picture.Value.CullRect.Height);
        canvas.DrawPicture(picture.Value);
    };

    private static SKPicture Parse(string text, string name)
    {
        // The parser doesn't promise to be safe on two threads at once.
        using var turn = ParserGate.EnterScope();
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(text) ?? throw new InvalidDataException($"The picture {name} is not valid SVG.");

        // Recording it again lets the parser's large document go.
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }

    [GeneratedRegex("""viewBox=["']\s*[-\d.]+[ ,]+[-\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}
