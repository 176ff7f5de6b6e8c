using System.Text.Json;

namespace Vesperine.Pictures;

/// <summary>The three files of a picture: two PNG images and the JSON that says where they differ.</summary>
public sealed record PuzzleFiles(byte[] First, byte[] Second, byte[] Description);

/// <summary>A puzzle rendered at one size.</summary>
public sealed class PuzzleImages : IDisposable
{
    private readonly Puzzle puzzle;
    private readonly SKMatrix toPixels;

    public PuzzleImages(Puzzle puzzle, int height)
    {
        this.puzzle = puzzle;
        First = new SKBitmap(PictureSizes.WidthFor(height), height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        toPixels = SKMatrix.CreateScale(First.Width / Scene.Page.Width, height / Scene.Page.Height);
        Paint(First, First.Info.Rect, null);

        // Repainting only the regions is what makes the images equal everywhere else, down to the anti-aliasing.
        Second = First.Copy();
        foreach (var difference in puzzle.Differences)
        {
            Paint(Second, InPixels(difference.Region), difference.Change);
        }
    }

    public SKBitmap First { get; }

    public SKBitmap Second { get; }

    public SKRectI InPixels(SKRect onPage) => SKRectI.Intersect(SKRectI.Ceiling(toPixels.MapRect(onPage), true), First.Info.Rect);

    public PuzzleFiles Encode() => new(EncodePng(First), EncodePng(Second), Describe());

    public void Dispose()
    {
        First.Dispose();
        Second.Dispose();
    }

    private void Paint(SKBitmap bitmap, SKRectI area, Change? change)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(area);
        canvas.Clear(SKColors.White);
        canvas.Concat(toPixels);
        puzzle.Scene.Draw(canvas, change);
    }

    private static byte[] EncodePng(SKBitmap bitmap)
    {
        // A player is waiting: harder packing takes several times as long and saves little.
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))
            ?? throw new InvalidOperationException("The picture could not be encoded.");
        return png.ToArray();
    }

    // Region ids count from 1 in the order of boldness, so a region's id is also its position.
    private byte[] Describe() => JsonSerializer.SerializeToUtf8Bytes(new
    {
        size = new { w = First.Width, h = First.Height },
        rects = puzzle.Differences.Select((difference, i) => DescribeRect($"{i + 1}", InPixels(difference.Region))),
        shapes = puzzle.Differences.Select((difference, i) => DescribeShape($"{i + 1}.s", InPixels(difference.Target))),
    });

    private static object DescribeRect(string layer, SKRectI rect) =>
        new { layer, x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };

    private static object DescribeShape(string layer, SKRectI rect) => new
    {
        rect = DescribeRect(layer, rect),
        points = new[] { rect.Left, rect.Top, rect.Right, rect.Top, rect.Right, rect.Bottom, rect.Left, rect.Bottom },
    };
}
