using SkiaSharp;

namespace Vesperine.Screens;

/// <summary>Shades its rectangle except for a soft elliptical hole.</summary>
public sealed class TutorialFXShadingOverlay : Graphic
{
    /// <summary>The middle of the hole, in fractions of the rectangle from its top-left corner.</summary>
    public float xPos = 0.5f, yPos = 0.5f;

    /// <summary>How many times a radius of 1 fits into the rectangle.</summary>
    public float xScale = 1, yScale = 1;

    /// <summary>The clear part of the hole, and the width of the soft edge around it.</summary>
    public float radius = 0.1f, fading = 0.1f;

    public Color baseColor, transparentColor;

    protected override void Draw(Painter painter, Vector2 size)
    {
        var outer = radius + fading;
        var toHole = SKMatrix.CreateScaleTranslation(size.X / xScale, size.Y / yScale, xPos * size.X, yPos * size.Y);
        SKColor[] colors = [transparentColor, baseColor];
        using var shader = SKShader.CreateRadialGradient(
            SKPoint.Empty, outer, colors, [radius / outer, 1], SKShaderTileMode.Clamp, toHole);
        using var paint = new SKPaint { Shader = shader, Color = Color.White.WithAlpha(painter.Alpha) };
        painter.Canvas.DrawRect(new Rect(Vector2.Zero, size), paint);
    }
}
