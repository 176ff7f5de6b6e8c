/*
 * Keeps atlas pages in bitmaps, so that tests can run without a graphics card and count what is
 * opened and written. A page image shares its bitmap's pixels, so what Write paints there shows in
 * later drawings from that page.
 */
using SkiaSharp;

namespace Vesperine.Engine.Tests;

/// <summary>Pages in memory, which a raster canvas draws from as the graphics card would.</summary>
internal sealed class RasterPages(int side) : IAtlasPages, IDisposable
{
    /// <summary>
    /// Finds a page by identity, and keeps its bitmap alive as long as the image needs the pixels.
    /// </summary>
    private readonly Dictionary<SKImage, SKBitmap> bitmaps = new(ReferenceEqualityComparer.Instance);

    public int Side => side;
    public int Opened { get; private set; }
    public int Writes { get; private set; }

    public SKImage? Open()
    {
        // Closing a page does not lower the count: three in a whole lifetime, then null.
        if (Opened == 3)
        {
            return null;
        }

        Opened++;
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // Magenta makes any drawing from an unwritten area stand out in comparisons.
        bitmap.Erase(new SKColor(255, 0, 255));
        var page = SKImage.FromPixels(bitmap.PeekPixels());
        bitmaps[page] = bitmap;
        return page;
    }

    public bool Write(SKImage page, SKPixmap pixels, SKPointI at)
    {
        Writes++;
        using var canvas = new SKCanvas(bitmaps[page]);
        using var image = SKImage.FromPixels(pixels);
        // Src overwrites transparent pixels too; blending would let old content show through.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default, paint);
        return true;
    }

    public void Close(SKImage page)
    {
        bitmaps.Remove(page, out var bitmap);
        // The image goes first, as it reads the bitmap's memory.
        page.Dispose();
        bitmap?.Dispose();
    }

    public void Dispose()
    {
        // Loops over a copy, because Close removes entries.
        foreach (var page in bitmaps.Keys.ToArray())
        {
            Close(page);
        }
    }
}
