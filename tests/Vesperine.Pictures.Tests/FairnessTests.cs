/*
 * Composes puzzles, encodes them as a game would receive them, and checks the decoded images and
 * description for fairness. ServedPicture makes that round trip and offers the regions to paste
 * and the targets to tap, paired by index. AssertOnlyRegionsDiffer then proves that pasting the
 * regions turns the first image into the second. One test paints scenes directly instead, to see
 * whether a change spills out of its region. The parallel tests share a single composer across
 * threads.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using SkiaSharp;

namespace Vesperine.Pictures.Tests;

/// <summary>Checks the promises made to players on the files that a game would download.</summary>
public sealed class FairnessTests
{
    private static readonly PuzzleComposer Composer = new(ArtLibrary.BuiltIn);

    /// <summary>
    /// Rounding up keeps the limit at 1 on a single core, as ParallelOptions does not accept 0;
    /// eight cores give 4.
    /// </summary>
    private static readonly ParallelOptions HalfTheMachine =
        new() { MaxDegreeOfParallelism = (Environment.ProcessorCount + 1) / 2 };

    [Fact]
    public void PicturesFromAcrossTheStreamAreFair()
    {
        // The opening ids cover every arrangement; the rest leap through the stream to its end. The last few once had a target
        // drawn round a pixel that anti-aliasing left out of the image, or all their differences in three quarters.
        var opening = ArtLibrary.BuiltIn.Settings.Count * ArtLibrary.BuiltIn.Settings.Max(setting => setting.Arrangements.Count);
        // The leaps go down from int.MaxValue and stay positive: the last, at i = 199, lands on
        // 10,738,460. A larger step or count could overflow or reach ids below 1.
        var ids = Enumerable.Range(1, opening)
            .Concat(Enumerable.Range(0, 200).Select(i => int.MaxValue - i * 10_737_413))
            .Concat([12_871_201, 1_181_896_201, 1_239_096_201, 47_191_201, 113_686_201, 1_180_466_201]);
        Parallel.ForEach(ids, HalfTheMachine, id =>
        {
            var puzzle = Composer.Compose(id);
            // A height of 531 gives a width of 425, the two numbers that the quarters below are
            // worked out with.
            using var served = new ServedPicture(puzzle, 531);
            AssertOnlyRegionsDiffer(served, id);

            var kinds = puzzle.Differences.Select(difference => difference.Kind).Distinct();
            // Integer division turns a middle into 0 or 1 for each axis: an x of 212 gives 424 /
            // 425 = 0, and 213 gives 426 / 425 = 1. Four distinct pairs mean that no quarter is
            // without a target.
            var quarters = served.Targets.Select(target => (target.MidX * 2 / 425, target.MidY * 2 / 531)).Distinct();
            Assert.True(puzzle.Props.Count() >= 40, $"Picture {id} is sparse.");
            Assert.True(kinds.Count() >= 5, $"Picture {id} lacks variety.");
            Assert.True(quarters.Count() == 4, $"Picture {id} is lopsided.");
            foreach (var target in served.Targets)
            {
                // Measured by lightness and not by colour, so a change that shows only as another
                // hue does not count as visible.
                var visible = served.PixelsDifferingInLightness(target, 24).ToList();
                Assert.True(visible.Count >= 40, $"Picture {id} shows only {visible.Count} pixels at {target}.");
                Assert.True(target is { Width: >= 28, Height: >= 28 }, $"Picture {id} has a tiny target at {target}.");

                var width = visible.Max(pixel => pixel.X) - visible.Min(pixel => pixel.X);
                var height = visible.Max(pixel => pixel.Y) - visible.Min(pixel => pixel.Y);
                // A target may exceed the spread of its visible pixels by 8, or measure up to 36
                // where the change is small. A spread of 20 allows 36, and one of 50 allows 58.
                Assert.True(
                    target.Width <= Math.Max(36, width + 8) && target.Height <= Math.Max(36, height + 8),
                    $"Picture {id} has a loose target at {target}.");
            }
        });
    }

    [Fact]
    public void ImagesDifferOnlyInTheirRegionsAtEverySize() => Parallel.ForEach(PictureSizes.All, HalfTheMachine, size =>
    {
        // The size doubles as the picture's id, so different sizes also try different pictures.
        using var served = new ServedPicture(Composer.Compose(size), size);

        Assert.Equal((size, (int)Math.Round(size * 0.8)), (served.First.Height, served.First.Width));
        AssertOnlyRegionsDiffer(served, size);
    });

    // The second image is patched region by region, so a region that was too small would show a change cut off at its edge.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void ARegionHoldsTheWholeOfItsChange(int id)
    {
        var puzzle = Composer.Compose(id);
        var unchanged = PaintWhole(null);
        foreach (var difference in puzzle.Differences)
        {
            // One change is painted at a time, so a stray pixel can only come from this
            // difference.
            var changed = PaintWhole(difference.Change);
            // Rounding outwards takes in the pixels that a fractional edge only partly covers.
            var region = SKRectI.Ceiling(difference.Region, outwards: true);

            // Pixels run row by row, 480 to a row: index 1000 is x = 40, y = 2. Lightness may
            // stray by up to 3 outside the region before it counts as a spill.
            Assert.DoesNotContain(
                Enumerable.Range(0, changed.Length),
                i => Math.Abs(Lightness(changed[i]) - Lightness(unchanged[i])) > 3 && !region.Contains(i % 480, i / 480));
        }

        SKColor[] PaintWhole(Change? change)
        {
            using var bitmap = new SKBitmap(480, 600);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            puzzle.Scene.Draw(canvas, change);
            return bitmap.Pixels;
        }
    }

    /// <summary>
    /// Needs targets in the order of the regions, since they are matched by index. The regions must
    /// also lie on the page, or the row copying below would run past the pixels.
    /// </summary>
    private static void AssertOnlyRegionsDiffer(ServedPicture served, int id)
    {
        Assert.True(served.Regions.Count >= 14);
        foreach (var (index, region) in served.Regions.Index())
        {
            Assert.True(served.First.Info.Rect.Contains(region), $"Picture {id} has a region off the page at {region}.");
            Assert.True(region.Contains(served.Targets[index]), $"Picture {id} has a target outside its region at {region}.");
            // Looking only at the earlier regions compares each pair once and never a region with
            // itself.
            Assert.False(served.Regions.Take(index).Any(region.IntersectsWith), $"Picture {id} has an overlap at {region}.");
        }

        // Pasting the regions over the first image, as the game does, must give the second exactly.
        using var pasted = served.First.Copy();
        // One uint stands for one pixel, which needs four bytes per pixel and rows without
        // padding, because the offsets below are counted in widths.
        var source = MemoryMarshal.Cast<byte, uint>(served.Second.GetPixelSpan());
        var destination = MemoryMarshal.Cast<byte, uint>(pasted.GetPixelSpan());
        foreach (var region in served.Regions)
        {
            // Start is the region's left pixel in the current row. After the last row it reaches
            // at least Bottom * Width, even when Left is 0, and the loop ends.
            for (var start = region.Top * pasted.Width + region.Left; start < region.Bottom * pasted.Width; start += pasted.Width)
            {
                source.Slice(start, region.Width).CopyTo(destination[start..]);
            }
        }

        Assert.True(destination.SequenceEqual(source), $"Picture {id} differs outside its regions.");
    }

    /// <summary>
    /// The weights add up to 1, so results run from 0 for black to 255 for white.
    /// </summary>
    private static double Lightness(SKColor colour) => 0.299 * colour.Red + 0.587 * colour.Green + 0.114 * colour.Blue;

    /// <summary>
    /// Owns the two decoded bitmaps, so callers dispose of it; the encoder's own images are gone
    /// once the constructor returns.
    /// </summary>
    private sealed class ServedPicture : IDisposable
    {
        public ServedPicture(Puzzle puzzle, int size)
        {
            using var images = new PuzzleImages(puzzle, size);
            var files = images.Encode();
            (First, Second) = (SKBitmap.Decode(files.First), SKBitmap.Decode(files.Second));

            var description = JsonSerializer.Deserialize<Description>(files.Description, JsonSerializerOptions.Web)!;
            Assert.Equal((First.Width, First.Height), (description.Size.W, description.Size.H));
            Assert.All(description.Rects, (rect, index) => Assert.Equal($"{index + 1}", rect.Layer));
            Regions = [.. description.Rects.Select(rect => SKRectI.Create(rect.X, rect.Y, rect.W, rect.H))];
            // The target of layer "3" is the shape on layer "3.s", and Single throws if that is
            // missing or doubled. Points are x, y pairs: the first is read as the top left corner
            // and the third, at indexes 4 and 5, as the bottom right.
            Targets = [.. description.Rects
                .Select(rect => description.Shapes.Single(shape => shape.Rect.Layer == rect.Layer + ".s").Points)
                .Select(points => new SKRectI(points[0], points[1], points[4], points[5]))];
        }

        public SKBitmap First { get; }

        public SKBitmap Second { get; }

        public IReadOnlyList<SKRectI> Regions { get; }

        public IReadOnlyList<SKRectI> Targets { get; }

        /// <summary>
        /// Yields image coordinates, not ones relative to the area. The query runs anew on each
        /// enumeration, hence the ToList where the result is used repeatedly.
        /// </summary>
        public IEnumerable<SKPointI> PixelsDifferingInLightness(SKRectI area, int least) =>
            from y in Enumerable.Range(area.Top, area.Height)
            from x in Enumerable.Range(area.Left, area.Width)
            where Math.Abs(Lightness(First.GetPixel(x, y)) - Lightness(Second.GetPixel(x, y))) >= least
            select new SKPointI(x, y);

        public void Dispose()
        {
            First.Dispose();
            Second.Dispose();
        }
    }

    private sealed record Description(Box Size, Box[] Rects, Outline[] Shapes);

    private sealed record Box(string Layer, int X, int Y, int W, int H);

    private sealed record Outline(Box Rect, int[] Points);
}
