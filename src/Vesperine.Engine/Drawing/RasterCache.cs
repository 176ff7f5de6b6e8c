using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>The rasters of sprites by pixel size. One that has not been drawn for a while is let go.</summary>
internal sealed class RasterCache : IDisposable
{
    // By the clock rather than by frames drawn: a host that draws only some of its frames keeps no more than one that draws
    // them all.
    private const double KeptSeconds = 10;
    private const double SweepSeconds = 1;

    // The window's shared pages hold a copy of what is drawn again, so the rasters of screens left behind need not stay long.
    private const long SoftLimitBytes = 32 << 20;

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Entry> entries = [];
    private int frame;
    private double now, lastSweep;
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

        (entry.DrawnInFrame, entry.DrawnAt) = (frame, now);
        return entry.Image;
    }

    /// <summary>Starts a frame that is drawn at this time, in seconds.</summary>
    public void DropUnused(double time)
    {
        frame++;
        now = time;
        if (bytes > SoftLimitBytes)
        {
            // Over the limit, as while the window is being resized, only what is on the screen stays.
            DropOlderThan(frame - 2, double.NegativeInfinity);
        }
        else if (now - lastSweep >= SweepSeconds)
        {
            lastSweep = now;
            DropOlderThan(int.MinValue, now - KeptSeconds);
        }
    }

    public void Dispose() => DropOlderThan(int.MaxValue, double.NegativeInfinity);

    /// <summary>Lets go of the rasters last drawn before that frame or before that time.</summary>
    private void DropOlderThan(int oldestFrame, double oldestTime)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.DrawnInFrame < oldestFrame || entry.DrawnAt < oldestTime)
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
        public int DrawnInFrame { get; set; }
        public double DrawnAt { get; set; }
    }
}
