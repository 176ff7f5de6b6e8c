namespace Vesperine.Pictures;

/// <summary>Paints the faces of generated players. A pool and a number always give the same face.</summary>
public sealed class PortraitPainter(ArtLibrary art)
{
    public const int Side = 192;

    private const int JpegQuality = 90;

    /// <summary>The pools by name, and how many portraits each holds, numbered from 1.</summary>
    public static IReadOnlyDictionary<string, int> Pools { get; } =
        new Dictionary<string, int> { ["male"] = 686, ["female"] = 887 };

    public byte[] PaintJpeg(string pool, int number)
    {
        var drawing = art.Portrait(pool);
        using var bitmap = new SKBitmap(Side, Side, isOpaque: true);
        using var canvas = new SKCanvas(bitmap);

        // A portrait is drawn on a page of 100 by 100.
        canvas.Scale(Side / 100f);
        drawing.Draw(canvas, art.Colours.Complete(Look.Plain, drawing, new Dice(Pools[pool], number)));
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return jpeg.ToArray();
    }
}
