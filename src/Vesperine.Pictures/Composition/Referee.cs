using System.Runtime.InteropServices;

namespace Vesperine.Pictures;

/// <summary>Judges a change by its pixels, at the smallest size that is served.</summary>
internal static class Referee
{
    // Players are promised 40 pixels that differ by 24, and a target of 28 pixels. These leave a margin.
    private const int LeastContrast = 28;
    private const int LeastPixels = 64;
    private const float LeastTargetSide = 36;

    // The target is drawn round the pixels that plainly change. At the edge of a shape the shade of a pixel varies a little
    // from one canvas to another, so that a faint one here may be missing from the image served.
    private const int PlainContrast = 40;

    // A thing that only changes its outline moves many pixels before anyone could name the difference.
    private const int LeastPixelsOfOutline = 170;
    private const float LeastShareOfOutline = 0.22f;

    // The pixel grid of the smallest image exactly: a thin line that moved by a tenth of a pixel would pass or fail apart.
    private static readonly SKMatrix ToPixels = SKMatrix.CreateScale(
        PictureSizes.WidthFor(PictureSizes.Smallest) / Scene.Page.Width, PictureSizes.Smallest / Scene.Page.Height);

    private static float PixelArea => ToPixels.ScaleX * ToPixels.ScaleY;

    /// <summary>The difference that a change makes, or null when it is too faint or hidden.</summary>
    public static Difference? Judge(Scene scene, Change change)
    {
        var window = SKRectI.Ceiling(ToPixels.MapRect(SKRect.Intersect(change.Reach, Scene.Page)), true);
        if (window.Width == 0 || window.Height == 0)
        {
            return null;
        }

        using var before = Paint(scene, null, window);
        using var after = Paint(scene, change, window);
        var (touched, clear, core) = Compare(before, after);
        if (clear.Count < PixelsNeeded(change))
        {
            return null;
        }

        var target = TargetAround(core.OnPage(window));
        var region = SKRect.Intersect(SKRect.Union(touched.OnPage(window).Grown(1.5f), target), Scene.Page);
        return new Difference(change, region, target, clear.Count * Weight(change.Kind));
    }

    private static float PixelsNeeded(Change change) =>
        change.Kind is DifferenceKind.Mirrored or DifferenceKind.Resized or DifferenceKind.Turned
            ? Math.Max(LeastPixelsOfOutline, LeastShareOfOutline * change.Before.ShownBounds.Area() * PixelArea)
            : LeastPixels;

    private static float Weight(DifferenceKind kind) => kind switch
    {
        DifferenceKind.Removed => 1.6f,
        DifferenceKind.Recoloured => 1.5f,
        DifferenceKind.Swapped or DifferenceKind.Detail => 1,
        _ => 0.45f,
    };

    private static SKRect TargetAround(SKRect change)
    {
        const float Margin = 2;
        var page = Scene.Page;
        var width = Math.Clamp(change.Width + 2 * Margin, LeastTargetSide, page.Width);
        var height = Math.Clamp(change.Height + 2 * Margin, LeastTargetSide, page.Height);
        var left = Math.Clamp(change.MidX - width / 2, 0, page.Width - width);
        var top = Math.Clamp(change.MidY - height / 2, 0, page.Height - height);
        return SKRect.Create(left, top, width, height);
    }

    private static SKBitmap Paint(Scene scene, Change? change, SKRectI window)
    {
        // In this layout the four bytes of a pixel read as an SKColor.
        var bitmap = new SKBitmap(window.Width, window.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.Translate(-window.Left, -window.Top);
        canvas.Concat(ToPixels);
        scene.Draw(canvas, change);
        return bitmap;
    }

    private static (Patch Touched, Patch Clear, Patch Core) Compare(SKBitmap before, SKBitmap after)
    {
        var (touched, clear, plain, width) = (new Patch(), new Patch(), new Patch(), before.Width);
        var first = MemoryMarshal.Cast<byte, uint>(before.GetPixelSpan());
        var second = MemoryMarshal.Cast<byte, uint>(after.GetPixelSpan());
        for (var i = 0; i < first.Length; i++)
        {
            if (first[i] == second[i])
            {
                continue;
            }

            touched.Add(i % width, i / width);
            var contrast = Math.Abs(new SKColor(first[i]).Lightness() - new SKColor(second[i]).Lightness());
            if (contrast >= LeastContrast)
            {
                clear.Add(i % width, i / width);
            }

            if (contrast >= PlainContrast)
            {
                plain.Add(i % width, i / width);
            }
        }

        return (touched, clear, plain.Count >= LeastPixels ? plain : clear);
    }

    private sealed class Patch
    {
        private int left = int.MaxValue, top = int.MaxValue, right, bottom;

        public int Count { get; private set; }

        public void Add(int x, int y)
        {
            Count++;
            (left, top) = (Math.Min(left, x), Math.Min(top, y));
            (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
        }

        public SKRect OnPage(SKRectI window) => ToPixels.Invert().MapRect(
            SKRect.Create(window.Left + left, window.Top + top, right - left, bottom - top));
    }
}
