using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// Draws the scene tree, back to front, leaving out what lies off the screen, and what lies under the opaque middle of the
/// topmost image that declares one, such as the body of a popup: a graphic wholly under it is not drawn, and a plain fill
/// or picture partly under it is drawn around it.
/// </summary>
internal sealed class Renderer : IDisposable
{
    // Labels and outlines may reach a little beyond their node, so a graphic must lie that far inside to be left out.
    private const float Overreach = 16;

    private static readonly SKColor Background = new(0x1F, 0x3C, 0x4A);

    private readonly Painter painter = new();
    private readonly SKRoundRect clip = new();
    private SpriteAtlas? atlas;
    private Image? occluder;
    private Rect hidden;
    private float zoom;

    /// <summary>Draws on the canvas, with the rasters gathered onto shared pages where the canvas has them.</summary>
    public void Draw(SKCanvas canvas, Stage stage, IAtlasPages? pages)
    {
        if (pages is not null && pages != atlas?.Pages)
        {
            atlas?.Dispose();
            atlas = new SpriteAtlas(pages);
        }

        canvas.Clear(Background);
        painter.BeginFrame(canvas, stage.PixelScale, stage.RealTime, pages is null ? null : atlas);
        FindOccluder(stage);
        canvas.Save();
        foreach (var root in stage.RootsInDrawOrder())
        {
            zoom = root.Camera?.Matrix.M11 ?? 1;
            Draw(root, Matrix3x2.CreateScale(stage.PixelScale), 1, new Rect(Vector2.Zero, stage.PixelSize));
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        atlas?.Dispose();
        painter.Dispose();
        clip.Dispose();
    }

    private void Draw(Node node, Matrix3x2 matrix, float alpha, Rect visible)
    {
        alpha *= Math.Clamp(node.Alpha, 0, 1);
        if (!node.Active || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        matrix = node.LocalMatrix * matrix;
        var rect = new Rect(Vector2.Zero, node.ArrangedSize);
        var bounds = rect.Transformed(matrix);
        var isVisible = rect is { Width: > 0, Height: > 0 } && bounds.Overlaps(visible);
        for (var i = 0; isVisible && i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic && !IsHidden(graphic, bounds))
            {
                painter.MoveTo(matrix, alpha, zoom);

                // A graphic that can't be drawn would fail again on every frame.
                graphic.Enabled = Guard.Run((graphic, painter, rect), static it => it.graphic.Draw(it.painter, it.rect.Size));
            }
        }

        if (!node.Clips)
        {
            DrawChildren(node, matrix, alpha, visible);
        }
        else if (isVisible)
        {
            painter.Canvas.Save();
            ClipTo(rect, node.ClipRadius, matrix, alpha);
            DrawChildren(node, matrix, alpha, bounds);
            painter.Canvas.Restore();
        }
    }

    private bool IsHidden(Graphic graphic, Rect bounds)
    {
        if (occluder is null)
        {
            return false;
        }

        if (graphic == occluder || !occluder.Enabled)
        {
            (occluder, painter.Hidden) = (null, null);
            return false;
        }

        return hidden.Contains(new Rect(bounds.Position - new Vector2(Overreach), bounds.Size + new Vector2(2 * Overreach)));
    }

    private void FindOccluder(Stage stage)
    {
        occluder = null;
        foreach (var root in stage.RootsInDrawOrder())
        {
            FindOccluder(root, Matrix3x2.CreateScale(stage.PixelScale), 1);
        }

        painter.Hidden = occluder is null ? null : hidden;
    }

    private void FindOccluder(Node node, Matrix3x2 matrix, float alpha)
    {
        alpha *= Math.Clamp(node.Alpha, 0, 1);
        if (!node.Active || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0 || node.Clips)
        {
            return;
        }

        matrix = node.LocalMatrix * matrix;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Image { Enabled: true, Opaque: { } inset, Sprite: { } sprite, FillAmount: >= 1 } image
                && (image.Fit == ImageFit.Stretch || image.Slices is not null || sprite.Size == Vector2.Zero)
                && alpha >= 1 && image.Color.A >= 1 && matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 })
            {
                var size = node.ArrangedSize - new Vector2(inset.Left + inset.Right, inset.Top + inset.Bottom);
                if (size is { X: > 0, Y: > 0 })
                {
                    (occluder, hidden) = (image, new Rect(new Vector2(inset.Left, inset.Top), size).Transformed(matrix));
                }
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            FindOccluder(node.Children[i], matrix, alpha);
        }
    }

    // A rounded clip that is turned would take a mask drawn on every frame. A circle is the same however it turns, so it is
    // set upright on the screen instead.
    private void ClipTo(Rect rect, float radius, in Matrix3x2 matrix, float alpha)
    {
        var across = new Vector2(matrix.M11, matrix.M12).Length();
        var isTurnedCircle = (matrix.M12 != 0 || matrix.M21 != 0) && rect.Width == rect.Height && 2 * radius >= rect.Width
            && MathF.Abs(across - new Vector2(matrix.M21, matrix.M22).Length()) < 0.001f * across;
        if (isTurnedCircle)
        {
            var onScreen = across * rect.Width / 2;
            painter.Canvas.ResetMatrix();
            clip.SetRect(Rect.FromCenter(Vector2.Transform(rect.Center, matrix), new Vector2(2 * onScreen)), onScreen, onScreen);
        }
        else
        {
            painter.MoveTo(matrix, alpha, zoom);
            clip.SetRect(rect, radius, radius);
        }

        painter.Canvas.ClipRoundRect(clip, antialias: radius > 0);
    }

    private void DrawChildren(Node node, Matrix3x2 matrix, float alpha, Rect visible)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i], matrix, alpha, visible);
        }
    }
}
