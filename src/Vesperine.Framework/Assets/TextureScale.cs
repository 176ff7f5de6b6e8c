/*
 * Builds a resized pixel array from a copy of the source's size and pixels, then puts it in a new
 * texture or back into the given one. Bilinear and Point differ only in the sampling function they
 * hand to ThreadedScale, which calls it once for each target pixel. Rows run in parallel, so a
 * sampling function may only read what it shares.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Framework;

/// <summary>Resizes textures, sharing the rows among the processors while the caller waits.</summary>
public static class TextureScale
{
    public static Texture Bilinear(Texture texture, int newWidth, int newHeight, bool resizeInPlace = false)
    {
        var (texColors, width, height) = (texture.GetPixels(), texture.Width, texture.Height);
        // The last source column and row serve only as neighbours: going from 5 pixels to 8 the
        // ratio is 0.5, so x = 7 falls at 3.5 and blends columns 3 and 4.
        var (ratioX, ratioY) = ((width - 1f) / newWidth, (height - 1f) / newHeight);
        return ThreadedScale(texture, newWidth, newHeight, resizeInPlace, (x, y) =>
        {
            var (xFloor, yFloor) = ((int)(x * ratioX), (int)(y * ratioY));
            var xLerp = x * ratioX - xFloor;
            var upper = Color.Lerp(Pixel(xFloor, yFloor), Pixel(xFloor + 1, yFloor), xLerp);
            var lower = Color.Lerp(Pixel(xFloor, yFloor + 1), Pixel(xFloor + 1, yFloor + 1), xLerp);
            return Color.Lerp(upper, lower, y * ratioY - yFloor);
        });

        // A source one pixel wide or high has no neighbour to blend with.
        Color Pixel(int x, int y) => texColors[Math.Min(y, height - 1) * width + Math.Min(x, width - 1)];
    }

    public static Texture Point(Texture texture, int newWidth, int newHeight, bool resizeInPlace = false)
    {
        var (texColors, width, height) = (texture.GetPixels(), texture.Width, texture.Height);
        // Multiplying before the integer division keeps the fraction until the end: from 4 pixels
        // to 8, x = 5 gives 20 / 8 = 2, where 4 / 8 first would give 0.
        return ThreadedScale(
            texture, newWidth, newHeight, resizeInPlace,
            (x, y) => texColors[y * height / newHeight * width + x * width / newWidth]);
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The rows are shared among the processors while the caller waits.")]
    private static Texture ThreadedScale(Texture texture, int width, int height, bool resizeInPlace, Func<int, int, Color> sample)
    {
        var newColors = new Color[width * height];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                // Each row writes its own stretch of the array, so no lock is needed.
                newColors[y * width + x] = sample(x, y);
            }
        });

        if (!resizeInPlace)
        {
            return new Texture(width, height, newColors);
        }

        texture.SetPixels(width, height, newColors);
        return texture;
    }
}
