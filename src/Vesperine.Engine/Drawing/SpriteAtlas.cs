using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// Gathers the rasters that a frame draws again and again onto a few shared pages, packed in shelves, so that a screen of
/// many sprites and labels comes from a few textures. A raster joins on the second frame that draws it, so one that changes
/// on every frame, like a counting number, stays on its own. A page that nothing draws from any longer, or whose rasters
/// are mostly gone, is emptied at the start of a frame, when nothing that was drawn from it is still waiting to be drawn.
/// </summary>
internal sealed class SpriteAtlas(IAtlasPages pages) : IDisposable
{
    public const int Border = 1;

    private const int MostPages = 2;
    private const int SweepFrames = 60;
    private const int KeptFrames = 600;
    private const int Refused = int.MaxValue;

    private readonly Dictionary<SKImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SKImage, int> firstSeen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Page> open = [];
    private byte[] bordered = [];
    private int frame;

    public IAtlasPages Pages => pages;

    /// <summary>The largest raster that joins, on its longer side and in pixels in all.</summary>
    private int LongestSide => pages.Side / 2;

    private long LargestArea => (long)pages.Side * pages.Side / 8;

    public void BeginFrame()
    {
        frame++;
        foreach (var page in open)
        {
            if (page.IsEmptiedNext)
            {
                Empty(page);
            }
        }

        if (frame % SweepFrames == 0)
        {
            Sweep();
        }
    }

    /// <summary>Where the image lies on a page, if it is on one or now joins one.</summary>
    public bool TryFind(SKImage image, out SKImage page, out SKRect source)
    {
        if (entries.TryGetValue(image, out var entry) || (IsWanted(image) && TryAdd(image, out entry)))
        {
            entry.LastUsed = entry.Page.LastUsed = frame;
            (page, source) = (entry.Page.Image, entry.Source);
            return true;
        }

        (page, source) = (null!, default);
        return false;
    }

    public void Dispose()
    {
        foreach (var page in open)
        {
            pages.Close(page.Image);
        }

        open.Clear();
        entries.Clear();
        firstSeen.Clear();
    }

    private bool IsWanted(SKImage image)
    {
        if (!firstSeen.TryGetValue(image, out var first))
        {
            firstSeen[image] = frame;
            return false;
        }

        return first < frame;
    }

    private bool TryAdd(SKImage image, out Entry entry)
    {
        entry = null!;
        var (width, height) = (image.Width + 2 * Border, image.Height + 2 * Border);
        using var pixels = Math.Max(width, height) <= LongestSide && (long)width * height <= LargestArea
            && !image.IsTextureBacked ? image.PeekPixels() : null;
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || pixels.AlphaType == SKAlphaType.Unpremul)
        {
            firstSeen[image] = Refused;
            return false;
        }

        if (!TryPack(width, height, out var page, out var at))
        {
            return false;
        }

        var info = CopyWithBorder(pixels);
        var pinned = GCHandle.Alloc(bordered, GCHandleType.Pinned);
        try
        {
            using var copy = new SKPixmap(info, pinned.AddrOfPinnedObject(), info.RowBytes);
            if (!pages.Write(page.Image, copy, at))
            {
                firstSeen[image] = Refused;
                return false;
            }
        }
        finally
        {
            pinned.Free();
        }

        entry = new Entry(page, SKRect.Create(at.X + Border, at.Y + Border, image.Width, image.Height));
        entries[image] = entry;
        firstSeen.Remove(image);
        page.Used += (long)width * height;
        return true;
    }

    private bool TryPack(int width, int height, out Page page, out SKPointI at)
    {
        foreach (var candidate in open)
        {
            if (!candidate.IsEmptiedNext && candidate.TryPack(width, height, out at))
            {
                page = candidate;
                return true;
            }
        }

        if (open.Count < MostPages && pages.Open() is { } image)
        {
            open.Add(page = new Page(image, pages.Side));
            return page.TryPack(width, height, out at);
        }

        // Full: the page that has gone longest unused, or that holds mostly rasters that are gone, starts afresh next frame.
        Page? stale = null;
        foreach (var candidate in open)
        {
            if (!candidate.IsEmptiedNext && (candidate.LastUsed < frame - 1 || candidate.Dead * 2 > candidate.Used)
                && (stale is null || candidate.LastUsed < stale.LastUsed))
            {
                stale = candidate;
            }
        }

        stale?.IsEmptiedNext = true;
        (page, at) = (null!, default);
        return false;
    }

    // A border that repeats the edge pixels keeps a smoothed edge the same as that of a texture of its own.
    private SKImageInfo CopyWithBorder(SKPixmap pixels)
    {
        var (width, height) = (pixels.Width + 2 * Border, pixels.Height + 2 * Border);
        var rowBytes = 4 * width;
        if (bordered.Length < rowBytes * height)
        {
            bordered = new byte[rowBytes * height];
        }

        var source = pixels.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(Math.Clamp(y - Border, 0, pixels.Height - 1) * pixels.RowBytes, 4 * pixels.Width);
            var target = bordered.AsSpan(y * rowBytes, rowBytes);
            row.CopyTo(target[(4 * Border)..]);
            for (var x = 0; x < Border; x++)
            {
                row[..4].CopyTo(target[(4 * x)..]);
                row[^4..].CopyTo(target[(rowBytes - 4 * (x + 1))..]);
            }
        }

        return new SKImageInfo(width, height, pixels.ColorType, pixels.AlphaType);
    }

    private void Sweep()
    {
        foreach (var (image, entry) in entries)
        {
            if (image.Handle == IntPtr.Zero || entry.LastUsed < frame - KeptFrames)
            {
                entries.Remove(image);
                entry.Page.Dead += entry.Area;
            }
        }

        foreach (var (image, first) in firstSeen)
        {
            if (image.Handle == IntPtr.Zero || (first != Refused && first < frame - SweepFrames))
            {
                firstSeen.Remove(image);
            }
        }
    }

    private void Empty(Page page)
    {
        foreach (var (image, entry) in entries)
        {
            if (entry.Page == page)
            {
                entries.Remove(image);
            }
        }

        page.Clear();
    }

    private sealed class Entry(Page page, SKRect source)
    {
        public Page Page => page;
        public SKRect Source => source;
        public long Area => (long)((source.Width + 2 * Border) * (source.Height + 2 * Border));
        public int LastUsed { get; set; }
    }

    /// <summary>A page filled in shelves: rows of a height, each filled from the left.</summary>
    private sealed class Page(SKImage image, int side)
    {
        private const int Step = 8;

        private readonly List<Shelf> shelves = [];
        private int top;

        public SKImage Image => image;
        public long Used { get; set; }
        public long Dead { get; set; }
        public int LastUsed { get; set; }
        public bool IsEmptiedNext { get; set; }

        public bool TryPack(int width, int height, out SKPointI at)
        {
            // The lowest shelf that takes it, unless it would waste much of the shelf's height.
            var best = -1;
            for (var i = 0; i < shelves.Count; i++)
            {
                var shelf = shelves[i];
                if (shelf.Height >= height && shelf.Height <= height + height / 2 + Step && shelf.Right + width <= side
                    && (best < 0 || shelf.Height < shelves[best].Height))
                {
                    best = i;
                }
            }

            var rounded = Math.Min(side - top, (height + Step - 1) / Step * Step);
            if (best < 0 && width <= side && height <= rounded)
            {
                shelves.Add(new Shelf(top, rounded, 0));
                top += rounded;
                best = shelves.Count - 1;
            }

            if (best < 0)
            {
                at = default;
                return false;
            }

            var chosen = shelves[best];
            at = new SKPointI(chosen.Right, chosen.Top);
            shelves[best] = chosen with { Right = chosen.Right + width };
            return true;
        }

        public void Clear()
        {
            shelves.Clear();
            top = 0;
            (Used, Dead, IsEmptiedNext) = (0, 0, false);
        }

        private readonly record struct Shelf(int Top, int Height, int Right);
    }
}
