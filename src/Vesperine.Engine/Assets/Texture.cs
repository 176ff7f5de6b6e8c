using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>A bitmap. Pixels run row by row from the top-left corner. May be made on any thread.</summary>
public sealed class Texture : IDisposable
{
    private SKImage? image;

    // Copies at a half, a quarter... of the size, made on the drawing thread the first time the texture is shown that small.
    private SKImage?[]? halves;

    public Texture(int width, int height, Color[] pixels) => SetPixels(width, height, pixels);

    private Texture(SKImage image) => Replace(image);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsDisposed => image is null;

    /// <summary>Below zero, a shrunken picture is drawn sharper, from a larger copy.</summary>
    public float MipMapBias { get; set; }

    public SKImage Image => image ?? throw new ObjectDisposedException(nameof(Texture));

    /// <summary>Decodes a PNG, JPEG or WebP; null when the bytes are damaged or cut short.</summary>
    public static Texture? TryDecode(ReadOnlySpan<byte> bytes)
    {
        const long maxPixels = 8192 * 8192;
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.IsEmpty ? null : SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > maxPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(Format(codec.Info.Width, codec.Info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? new Texture(Freeze(bitmap)) : null;
    }

    public static Texture Decode(ReadOnlySpan<byte> bytes) =>
        TryDecode(bytes) ?? throw new InvalidDataException("Not a picture.");

    public static Texture Decode(Stream stream)
    {
        using var data = SKData.Create(stream);
        return Decode(data.AsSpan());
    }

    /// <summary>A texture of whatever is drawn on a transparent canvas of that size.</summary>
    public static Texture Render(int width, int height, Action<SKCanvas> draw) => new(RenderImage(width, height, draw));

    public Color[] GetPixels()
    {
        using var bitmap = SKBitmap.FromImage(Image);
        return Array.ConvertAll(bitmap.Pixels, pixel => (Color)pixel);
    }

    /// <summary>Replaces the size and the content.</summary>
    public void SetPixels(int width, int height, Color[] pixels)
    {
        using var bitmap = new SKBitmap(Format(width, height));
        bitmap.Pixels = Array.ConvertAll(pixels, pixel => (SKColor)pixel);
        Replace(Freeze(bitmap));
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg);

    public void Dispose()
    {
        DropHalves();
        image?.Dispose();
        image = null;
    }

    /// <summary>
    /// The picture at its size halved that many times. Each copy averages four pixels of the one before, as the smaller
    /// copies on a graphics card would; made here, the card keeps no set of them for textures long gone.
    /// </summary>
    internal SKImage Halved(int times)
    {
        if (times <= 0)
        {
            return Image;
        }

        halves ??= new SKImage?[times];
        if (halves.Length < times)
        {
            Array.Resize(ref halves, times);
        }

        if (halves[times - 1] is not { } copy)
        {
            var larger = Halved(times - 1);
            var info = Format(Math.Max(1, larger.Width / 2), Math.Max(1, larger.Height / 2));
            using var bitmap = new SKBitmap(info);
            larger.ScalePixels(bitmap.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));
            halves[times - 1] = copy = Freeze(bitmap);
        }

        return copy;
    }

    internal static SKImage RenderImage(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Format(Math.Max(1, width), Math.Max(1, height)));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private static SKImageInfo Format(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    // An immutable bitmap shares its pixels with the image instead of copying them.
    private static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private byte[] Encode(SKEncodedImageFormat format)
    {
        using var data = Image.Encode(format, 90);
        return data.ToArray();
    }

    private void DropHalves()
    {
        foreach (var copy in halves ?? [])
        {
            copy?.Dispose();
        }

        halves = null;
    }

    private void Replace(SKImage next)
    {
        DropHalves();
        image?.Dispose();
        (image, Width, Height) = (next, next.Width, next.Height);
    }
}
