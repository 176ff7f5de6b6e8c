/*
 * Builds sprites from paint callbacks that receive a canvas and the size wanted, so each shape is
 * computed from its size. Nearly everything goes through Box, which draws the gradient, the
 * rounded corners and the optional outline; Gloss adds a translucent highlight. Callbacks paint
 * from back to front, so the order of calls decides what stays visible.
 */
using SkiaSharp;

namespace Vesperine.Framework;

/// <summary>The kit's backgrounds, painted for any size. Keep one in a static field: rasters are cached by sprite.</summary>
public static class Shapes
{
    /// <summary>
    /// Works because Box cuts any radius down to half the shorter side: a box 40 high gets 20.
    /// </summary>
    public const float FullyRound = 1000;

    /// <summary>How far the ribbon's tails reach out at either side.</summary>
    public const float RibbonTail = 34;

    /// <summary>
    /// FrameDrop is the strip kept free below the frame for its shadow, which is why DialogSolid
    /// adds it at the bottom.
    /// </summary>
    private const float FrameWidth = 12, FrameDrop = 8;

    /// <summary>Paper in a wooden frame.</summary>
    public static readonly Sprite Dialog = Sprite.Painted("dialog", PaintDialog);

    /// <summary>The border of <see cref="Dialog"/> outside which the paper and frame are solid, clear of the round corners.</summary>
    public static readonly Insets DialogSolid = new(12, 12, 12, 12 + FrameDrop);

    public static readonly Sprite Ribbon = Sprite.Painted("ribbon", PaintRibbon);

    /// <summary>An outlined sheet of paper.</summary>
    public static readonly Sprite Card = Rounded(Theme.Cream, Theme.Parchment, Theme.Radius, Theme.Ink);

    /// <summary>A sunken area on paper.</summary>
    public static readonly Sprite Well = Rounded(Theme.Sand, Color.Hex("#EFDCB2"), Theme.Radius, Theme.Wood.WithAlpha(0.45f));

    /// <summary>A dark pill for counters, on scenery and on paper alike.</summary>
    public static readonly Sprite Pill = Rounded(Color.Hex("#2B5261"), Color.Hex("#1A3340"), FullyRound, Color.Hex("#12252F"));

    /// <summary>White and unoutlined, for tinting: a disc when square, else a capsule.</summary>
    public static readonly Sprite Capsule = Rounded(Color.White, Color.White, FullyRound);

    public static readonly Sprite Track = Rounded(Color.Hex("#7A5230"), Color.Hex("#96683C"), FullyRound, Theme.Ink);
    public static readonly Sprite GreenBar = Bar(Color.Hex("#9BDB55"), Theme.Green);
    public static readonly Sprite GoldBar = Bar(Color.Hex("#FFD95E"), Color.Hex("#F5A02E"));
    public static readonly Sprite Field = Rounded(Color.White, Theme.Cream, 14, Theme.Ink);

    /// <summary>The evening gradient behind the play screen.</summary>
    public static readonly Sprite Backdrop = Rounded(Theme.Dusk, Theme.Night, 0);

    public static Sprite Rounded(Color top, Color bottom, float radius, Color? outline = null) =>
        Sprite.Painted("rounded", (canvas, size) => Box(canvas, new Rect(Vector2.Zero, size), radius, top, bottom, outline));

    /// <summary>A glossy face standing on a lip.</summary>
    public static Sprite Raised(Color top, Color bottom, Color lip, float radius) => Sprite.Painted("raised", (canvas, size) =>
    {
        // The lip thins on low shapes: 72 high gives the full 6, 44 high gives 4.
        var depth = MathF.Min(Theme.Lip, size.Y / 11);
        var face = new Rect(0, 0, size.X, size.Y - depth);
        // The lip is the face's own shape moved down by depth, so it ends exactly at the bottom
        // edge. It must be painted first, as the face covers all but that strip.
        Box(canvas, face with { Y = depth }, radius, lip, lip, Theme.Ink);
        Box(canvas, face, radius, top, bottom, Theme.Ink);
        // Keeps the highlight clear of the corners. On a face 66 high, radius 18 gives 9.9 and a
        // fully round one 18.15.
        var inset = MathF.Max(9, MathF.Min(radius, face.Height / 2) * 0.55f);
        Gloss(canvas, new Rect(inset, 6, size.X - 2 * inset, MathF.Min(20, face.Height * 0.3f)));
    });

    /// <summary>A rounded box with a vertical gradient; the outline lies inside the rectangle.</summary>
    public static void Box(SKCanvas canvas, Rect rect, float radius, Color top, Color bottom, Color? outline = null)
    {
        // A stroke straddles its path, so moving the path in by half the stroke puts the outer
        // edge on the rectangle.
        var box = outline is null ? rect : Inset(rect, Theme.Stroke / 2);
        // Capped after the inset, since the outlined box is smaller than the rectangle.
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Y), new SKPoint(0, rect.Bottom), new SKColor[] { top, bottom }, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawRoundRect(box, radius, radius, fill);
        if (outline is { } color)
        {
            using var pen = Pen(color);
            canvas.DrawRoundRect(box, radius, radius, pen);
        }
    }

    private static Sprite Bar(Color top, Color bottom) => Sprite.Painted("bar", (canvas, size) =>
    {
        Box(canvas, new Rect(Vector2.Zero, size), FullyRound, top, bottom);
        // Measured in heights to follow the round ends: a bar as wide as it is high still keeps a
        // highlight 0.4 of its height wide.
        Gloss(canvas, new Rect(size.Y * 0.3f, size.Y * 0.12f, size.X - size.Y * 0.6f, size.Y * 0.28f));
    });

    private static void PaintDialog(SKCanvas canvas, Vector2 size)
    {
        var frame = new Rect(0, 0, size.X, size.Y - FrameDrop);
        Box(canvas, frame with { Y = FrameDrop }, 32, Theme.Shadow, Theme.Shadow);
        Box(canvas, frame, 32, Color.Hex("#CB9358"), Color.Hex("#A86F3C"), Theme.Ink);
        // The clear fill leaves just a faint light line, 4 inside the frame's edge.
        Box(canvas, Inset(frame, 4), 28, Color.Clear, Color.Clear, Theme.Cream.WithAlpha(0.22f));
        // The radius shrinks with the inset, 32 to 28 to 21, so the corners run roughly parallel.
        Box(canvas, Inset(frame, FrameWidth), 21, Color.Hex("#FFF8E6"), Theme.Parchment, Theme.Ink);
    }

    private static void PaintRibbon(SKCanvas canvas, Vector2 size)
    {
        // The tails hang lower than the band by drop; edge keeps their outline from being cut off
        // at the canvas border.
        const float drop = 12, notch = 14, edge = 2;
        using var fill = new SKPaint { IsAntialias = true, Color = Color.Hex("#B8412F") };
        using var pen = Pen(Theme.Ink);
        // The sign mirrors the same geometry: 1 builds the left tail rightwards, -1 the right tail
        // leftwards.
        foreach (var (x, inwards) in new[] { (edge, 1), (size.X - edge, -1) })
        {
            // Each tail runs on beneath the band: the left one ends at 2 + 50 = 52, while the band
            // starts at 34.
            float inner = x + inwards * (RibbonTail + 16), top = drop + 6, bottom = size.Y - edge;
            using var builder = new SKPathBuilder();
            var notchTip = new SKPoint(x + inwards * notch, (top + bottom) / 2);
            builder.AddPoly([new(x, top), new(inner, top), new(inner, bottom), new(x, bottom), notchTip]);
            using var tail = builder.Detach();
            canvas.DrawPath(tail, fill);
            canvas.DrawPath(tail, pen);
        }

        // Painted after the tails to hide their inner ends.
        var band = new Rect(RibbonTail, 0, size.X - 2 * RibbonTail, size.Y - drop);
        Box(canvas, band, 14, Color.Hex("#EA6456"), Color.Hex("#DB4C41"), Theme.Ink);
        Gloss(canvas, new Rect(band.X + 12, 7, band.Width - 24, 15));
    }

    private static void Gloss(SKCanvas canvas, Rect rect)
    {
        // A narrow shape can leave no room between the insets, as a raised face 18 wide with
        // insets of 9 does; it then gets no highlight.
        if (rect.Width > 0)
        {
            Box(canvas, rect, 10, Color.White.WithAlpha(0.32f), Color.White.WithAlpha(0.2f));
        }
    }

    /// <summary>
    /// Takes the amount off every side and keeps the centre: 100 wide by 12 leaves 76.
    /// </summary>
    private static Rect Inset(Rect rect, float by) => Rect.FromCenter(rect.Center, rect.Size - new Vector2(2 * by));

    /// <summary>
    /// The caller owns the paint and must dispose of it.
    /// </summary>
    private static SKPaint Pen(Color color) =>
        new() { IsAntialias = true, IsStroke = true, StrokeWidth = Theme.Stroke, StrokeJoin = SKStrokeJoin.Round, Color = color };
}
