using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>What a graphic draws with: the canvas in its node's space, the inherited opacity, and the raster cache.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Shown at less than this share of its pixels, an image loses detail between them, and a smaller copy is drawn.
    private const float ShrunkenBelow = 0.6f;

    // Shrunk further than a sixteenth of its size, a node is a speck for a frame or two.
    private const int MaxHalvings = 4;

    private readonly SKPaint paint = new();
    private readonly RasterCache rasters = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private Matrix3x2 matrix;
    private float pixelScale;
    private SpriteAtlas? atlas;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The product of the alphas from the root down.</summary>
    public float Alpha { get; private set; }

    /// <summary>Pixels to a unit for rasterising. It moves in large steps, so a scale tween reuses one raster.</summary>
    public float RasterScale { get; private set; }

    private float Magnification => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    /// <summary>Where, in pixels, a plain fill or picture need not be drawn, as something opaque will cover it.</summary>
    internal Rect? Hidden { get; set; }

    public void Fill(Rect rect, Color color)
    {
        paint.ColorFilter = null;
        paint.Color = color.WithAlpha(color.A * Alpha);
        Span<Rect> parts = stackalloc Rect[4];
        var count = Uncovered(rect, parts);
        if (count < 0)
        {
            Canvas.DrawRect(rect, paint);
        }

        for (var i = 0; i < count; i++)
        {
            Canvas.DrawRect(parts[i], paint);
        }
    }

    public void Draw(Sprite sprite, Rect rect, Color tint)
    {
        if (sprite.Texture is null)
        {
            Draw(rasters.Get(sprite, rect.Size, RasterScale), rect, tint);
        }
        else if (sprite.Texture is { IsDisposed: false } texture)
        {
            var shown = rect.Width * Magnification / texture.Width;
            var halvings = 0;
            while (halvings < MaxHalvings && shown * (1 << halvings) < ShrunkenBelow * MathF.Pow(2, texture.MipMapBias))
            {
                halvings++;
            }

            Draw(texture.Halved(halvings), rect, tint);
        }
    }

    /// <summary>
    /// Stretches the middle of a sprite and keeps its border at the natural size, or leaves the middle out. A drawing
    /// without a natural size is rasterised at the size shown, so only the leaving out makes a difference.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Insets border, Color tint, bool hollow = false)
    {
        var natural = sprite.Size is { X: > 0, Y: > 0 } size ? size : rect.Size;
        var image = sprite.Texture?.Image ?? rasters.Get(sprite, natural, RasterScale);
        SetTint(tint);
        if (atlas?.TryFind(image, out var page, out var source) != true)
        {
            (page, source) = (image, new SKRect(0, 0, image.Width, image.Height));
        }

        DrawPieces(page, source, rect, border, image.Width / natural.X, hollow);
    }

    /// <summary>
    /// Draws an image over the rectangle as it is, with no smaller copies: a raster made at the painter's scale is never
    /// shown much smaller than it is, as that scale follows the shrinking, and a texture hands over a smaller copy.
    /// </summary>
    public void Draw(SKImage image, Rect rect, Color tint)
    {
        SetTint(tint);
        var place = SnapToPixels(rect, image);
        if (atlas?.TryFind(image, out var page, out var source) == true)
        {
            DrawUncovered(page, source, place);
        }
        else
        {
            DrawUncovered(image, new SKRect(0, 0, image.Width, image.Height), place);
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        rasters.Dispose();
        ClearTints();
    }

    internal void BeginFrame(SKCanvas canvas, float scale, double time, SpriteAtlas? sharedPages)
    {
        (Canvas, pixelScale, atlas) = (canvas, scale, sharedPages);
        rasters.DropUnused(time);
        atlas?.BeginFrame();
    }

    internal void MoveTo(in Matrix3x2 toPixels, float alpha, float zoom)
    {
        (matrix, Alpha) = (toPixels, alpha);
        Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        RasterScale = pixelScale * zoom;
        if (Magnification > RasterScale * 1.3f)
        {
            RasterScale *= 2;
        }

        // Shrunk well below its raster, as while a popup grows in, a node gets a raster of a half, a quarter... of the size,
        // which is sharper than a shrunken one and needs no smaller copies: the graphics driver builds those on the card and
        // keeps the last big set it built long after the raster is gone.
        for (var steps = 0; steps < MaxHalvings && Magnification < RasterScale * ShrunkenBelow; steps++)
        {
            RasterScale /= 2;
        }
    }

    private void DrawUncovered(SKImage image, SKRect source, Rect place)
    {
        Span<Rect> parts = stackalloc Rect[4];
        var count = Uncovered(place, parts);
        if (count < 0)
        {
            Canvas.DrawImage(image, source, place, Smooth, paint);
        }

        var scale = new Vector2(source.Width / place.Width, source.Height / place.Height);
        for (var i = 0; i < count; i++)
        {
            var from = new Vector2(source.Left, source.Top) + (parts[i].Position - place.Position) * scale;
            Canvas.DrawImage(image, new Rect(from, parts[i].Size * scale), parts[i], Smooth, paint);
        }
    }

    /// <summary>
    /// The parts of a rectangle of this node that lie around the hidden one, if that one cuts into it upright; otherwise
    /// -1, for the whole rectangle. None means it is all hidden.
    /// </summary>
    private int Uncovered(Rect rect, Span<Rect> parts)
    {
        if (Hidden is not { } hidden || matrix.M12 != 0 || matrix.M21 != 0 || matrix.M11 <= 0 || matrix.M22 <= 0)
        {
            return -1;
        }

        var scale = new Vector2(matrix.M11, matrix.M22);
        var local = new Rect((hidden.Position - matrix.Translation) / scale, hidden.Size / scale);
        float left = MathF.Max(rect.X, local.X), top = MathF.Max(rect.Y, local.Y);
        float right = MathF.Min(rect.Right, local.Right), bottom = MathF.Min(rect.Bottom, local.Bottom);
        if (left >= right || top >= bottom)
        {
            return -1;
        }

        var count = 0;
        if (top > rect.Y)
        {
            parts[count++] = new Rect(rect.X, rect.Y, rect.Width, top - rect.Y);
        }

        if (bottom < rect.Bottom)
        {
            parts[count++] = new Rect(rect.X, bottom, rect.Width, rect.Bottom - bottom);
        }

        if (left > rect.X)
        {
            parts[count++] = new Rect(rect.X, top, left - rect.X, bottom - top);
        }

        if (right < rect.Right)
        {
            parts[count++] = new Rect(right, top, rect.Right - right, bottom - top);
        }

        return count;
    }

    // A raster shown at its own size is sharp only when it lies on whole pixels.
    private Rect SnapToPixels(Rect rect, SKImage image)
    {
        if (matrix.M12 != 0 || matrix.M21 != 0 || matrix.M11 != pixelScale || matrix.M22 != pixelScale
            || MathF.Abs(rect.Width * pixelScale - image.Width) > 1 || MathF.Abs(rect.Height * pixelScale - image.Height) > 1)
        {
            return rect;
        }

        var corner = Vector2.Round(Vector2.Transform(rect.Position, matrix));
        return new Rect((corner - matrix.Translation) / pixelScale, new Vector2(image.Width, image.Height) / pixelScale);
    }

    // The nine pieces of a sliced raster, each a plain draw, so that on a shared page they go with their neighbours in one.
    private void DrawPieces(SKImage image, SKRect source, Rect rect, Insets border, float scale, bool hollow)
    {
        // Where the border is wider than the rectangle, both sides give way alike.
        var shrink = new Vector2(
            MathF.Min(1, rect.Width / MathF.Max(1e-3f, border.Left + border.Right)),
            MathF.Min(1, rect.Height / MathF.Max(1e-3f, border.Top + border.Bottom)));
        Span<float> fromX = [source.Left, source.Left + border.Left * scale, source.Right - border.Right * scale, source.Right];
        Span<float> toX = [rect.X, rect.X + border.Left * shrink.X, rect.Right - border.Right * shrink.X, rect.Right];
        Span<float> fromY = [source.Top, source.Top + border.Top * scale, source.Bottom - border.Bottom * scale, source.Bottom];
        Span<float> toY = [rect.Y, rect.Y + border.Top * shrink.Y, rect.Bottom - border.Bottom * shrink.Y, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (toX[column + 1] > toX[column] && toY[row + 1] > toY[row] && fromX[column + 1] > fromX[column]
                    && fromY[row + 1] > fromY[row] && !(hollow && row == 1 && column == 1))
                {
                    Canvas.DrawImage(
                        image,
                        new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]),
                        new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]),
                        Smooth,
                        paint);
                }
            }
        }
    }

    private void SetTint(Color tint)
    {
        paint.Color = Color.White.WithAlpha(tint.A * Alpha);
        SKColor opaque = tint.WithAlpha(1);
        SKColorFilter? filter = null;
        if (opaque != SKColors.White && !tints.TryGetValue(opaque, out filter))
        {
            if (tints.Count >= 256)
            {
                ClearTints();
            }

            tints[opaque] = filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        }

        paint.ColorFilter = filter;
    }

    private void ClearTints()
    {
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }

        tints.Clear();
    }
}
