using SkiaSharp;

namespace Vesperine.Play;

/// <summary>Composes what one side of the board shows.</summary>
public static class DPictureUtils
{
    private const float sharpMipMapBias = -0.5f;

    /// <summary>What side <paramref name="targetTextureIdx"/> shows: the unchanged image with the changes that are on it.</summary>
    public static Texture ComposeSide(int targetTextureIdx, Texture unchanged, Texture changed, PictureData pd) => CreateTexture(
        unchanged.Width,
        unchanged.Height,
        unchanged,
        changed,
        pd.regions.Where(region => region.targetTextureIdx == targetTextureIdx).Select(region => region.pictureRegion.rect.ToRect()));

    /// <summary>The unchanged image, with the changed one pasted into the rectangles, which are fractions of the size.</summary>
    private static Texture CreateTexture(int width, int height, Texture unchanged, Texture changed, IEnumerable<Rect> rects)
    {
        var size = new Vector2(width, height);
        var texture = Texture.Render(width, height, canvas =>
        {
            canvas.Clear(Color.Black);
            RenderRegions(canvas, size, unchanged, changed, rects);
        });
        texture.MipMapBias = sharpMipMapBias;
        return texture;
    }

    private static void RenderRegions(SKCanvas canvas, Vector2 size, Texture unchanged, Texture changed, IEnumerable<Rect> rects)
    {
        RenderRect(canvas, size, unchanged, new Rect(0, 0, 1, 1));
        foreach (var rect in rects)
        {
            RenderRect(canvas, size, changed, rect);
        }
    }

    private static void RenderRect(SKCanvas canvas, Vector2 size, Texture source, Rect rect)
    {
        // A hard clip of the whole image: resampling a cut-out would leave a seam that gives the difference away.
        canvas.Save();
        canvas.ClipRect(new Rect(rect.Position * size, rect.Size * size));
        Sprite.FromTexture(source).Draw(canvas, new Rect(Vector2.Zero, size));
        canvas.Restore();
    }
}
