using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>The rasters of sprites by pixel size. One that has not been drawn for a while is let go.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int KeptFrames = 600;

    // The window's shared pages hold a copy of what is drawn again, so the rasters of screens left behind need not stay long.
    private const long SoftLimitBytes = 32 << 20;

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Entry> entries = [];
    private int frame;
    private long bytes;

    public SKImage Get(Sprite sprite, Vector2 size, float scale)
    {
        var pixels = Sprite.RasterSize(size, scale);
        var key = (sprite, pixels.Width, pixels.Height);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(sprite.Rasterize(size, pixels));
            bytes += entry.Bytes;
        }

        entry.LastUsed = frame;
        return entry.Image;
    }

    public void DropUnused()
    {
        // Over the limit, as while the window is being resized, only what is on the screen stays.
        frame++;
        if (bytes > SoftLimitBytes || frame % 60 == 0)
        {
            DropOlderThan(frame - (bytes > SoftLimitBytes ? 2 : KeptFrames));
        }
    }

    public void Dispose() => DropOlderThan(int.MaxValue);

    private void DropOlderThan(int oldestKept)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed < oldestKept)
            {
                bytes -= entry.Bytes;
                entry.Image.Dispose();
                entries.Remove(key);
            }
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public long Bytes { get; } = 4L * image.Width * image.Height;
        public int LastUsed { get; set; }
    }
}
