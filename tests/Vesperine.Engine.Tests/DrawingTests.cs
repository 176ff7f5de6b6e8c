/*
 * Checks what the engine paints, and how often it has to paint it. Tests of the look build a scene
 * and read single colours through Pixels, which renders the stage once and returns a lookup by x
 * and y. Tests of the raster cache step the host, draw on a surface of their own and count the
 * calls of a painted sprite's callback. Coordinates assume the 1280 by 720 stage, where a node
 * without an anchor sits around (640, 360).
 */
using System.Globalization;
using SkiaSharp;

namespace Vesperine.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void LayersClipsFillsAndInheritedAlphaShowInThePixels()
    {
        // The bar spans x 440 to 840 and its filled half ends at 640, while the clip leaves 540 to
        // 740. So x = 600 is red at half strength over blue, 500 is cut off by the clip and 700
        // lies in the unfilled half.
        var bar = new Node().Sized(400, 100).Add(new Image { IsSolid = true, Color = Red, FillAmount = 0.5f });
        // Added before the blue background, yet drawn over it: the layer decides, not the order of
        // adding.
        Scene.Add(new Node("", bar).Sized(200, 100).Clipped().Faded(0.5f).OnLayer(Layer.Popups));
        Scene.Add(new Node().Fill().Add(new Image { IsSolid = true, Color = Blue }));

        var pixel = Pixels();
        Assert.Equal((0.5f, 0.5f), (MathF.Round(pixel(600, 360).R, 1), MathF.Round(pixel(600, 360).B, 1)));
        Assert.Equal(Blue, pixel(500, 360));
        Assert.Equal(Blue, pixel(700, 360));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void WhatAnOpaqueBodyHidesIsLeftOutAndAllAroundAndAfterItShows(float bodyAlpha)
    {
        var solid = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="blue"/></svg>""");
        Scene.Add(new Node().Fill().Add(new Image { IsSolid = true, Color = Red }));
        Scene.Add(new Node().Sized(100, 100).Add(new Image { IsSolid = true, Color = Green }));
        // The body covers x 440 to 840 and y 210 to 510. The four red probes lie just outside
        // these edges, x = 445 falls in the rim of 20 that the insets set apart, and x = 580 falls
        // in the interior, left of the green square beneath.
        var body = Scene.Add(new Node().Sized(400, 300).Faded(bodyAlpha).OnLayer(Layer.Popups)
            .Add(new Image { Sprite = solid, Fit = ImageFit.Stretch, Opaque = new Insets(20, 20) }));
        body.Node.AddChild(new Node().Sized(50, 50).Add(new Image { IsSolid = true, Color = Green }));

        var pixel = Pixels();
        // A half transparent body must hide nothing, so the red below it has to come through: half
        // red, half blue.
        var under = bodyAlpha < 1 ? new Color(0.5f, 0, 0.5f) : Blue;
        Assert.Equal((Red, Red, Red, Red), (pixel(439, 360), pixel(841, 360), pixel(640, 209), pixel(640, 511)));
        AssertNear(under, pixel(445, 360));
        AssertNear(under, pixel(640 - 60, 360));
        // At half alpha the layers add up from below: green, then half blue gives (0, 0.5, 0.5),
        // then the child, which inherits the half alpha, gives (0, 0.75, 0.25).
        AssertNear(bodyAlpha < 1 ? new Color(0, 0.75f, 0.25f) : Green, pixel(640, 360));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void ARoundClipCutsTheCornersAlsoWhenItIsTurned(float degrees)
    {
        var hole = new Node("", new Node().Fill().Add(new Image { IsSolid = true, Color = Red }));
        Scene.Add(new Node().Fill().Add(new Image { IsSolid = true, Color = Blue }));
        Scene.Add(hole.Sized(200, 200).Rotated(degrees).Clipped(100).OnLayer(Layer.Popups));

        // Towards the turned square's corners: inside the circle, then inside the square but outside the circle.
        var pixel = Pixels();
        // At 30 degrees the directions are 75 and 15, and one of them meets a corner of the turned
        // square. Along the other the square's side is about 104 pixels away, so the outer point
        // is blue there with or without the round clip.
        foreach (var turn in (float[])[45 + degrees, 45 - degrees])
        {
            var way = new Vector2(MathF.Cos(turn * MathF.PI / 180), MathF.Sin(turn * MathF.PI / 180));
            // 92 stays within the radius of 100; 125 lies between that radius and the square's
            // half diagonal of about 141.
            var (inside, corner) = (new Vector2(640, 360) + 92 * way, new Vector2(640, 360) + 125 * way);
            Assert.Equal((Red, Blue), (pixel((int)inside.X, (int)inside.Y), pixel((int)corner.X, (int)corner.Y)));
        }
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBorder()
    {
        // The red rim is 8 units wide and the slices are cut at 10, so a border slice holds the
        // rim and a little blue. Were the whole sprite stretched across 1280 pixels instead, the
        // rim would reach x = 341 and the probe at 12 would be red.
        var frame = Sprite.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30">
            <rect width="30" height="30" fill="red"/><rect x="8" y="8" width="14" height="14" fill="blue"/></svg>
            """);
        Scene.Add(new Node().Fill().Add(new Image { Sprite = frame, Slices = 10 }));
        // Spans x 490 to 790, so the probes at 495 and 785 lie 5 pixels inside its edges. The
        // green square is on a lower layer and shows at 640 because the middle is left open.
        Scene.Add(new Node().Sized(300, 300).Add(new Image { Sprite = frame, Slices = 10, Hollow = true }).OnLayer(Layer.Popups));
        Scene.Add(new Node().Sized(300, 30).At(Anchor.Top).Add(new Image { Sprite = frame, Slices = 10 }).OnLayer(Layer.Popups));
        Scene.Add(new Node().Sized(100, 100).Add(new Image { IsSolid = true, Color = Green }));

        // The hollow frame shows what lies under its middle; a frame narrower than its border shrinks the border.
        var pixel = Pixels();
        Assert.Equal((Red, Blue, Blue, Red), (pixel(6, 360), pixel(12, 360), pixel(1268, 360), pixel(1274, 360)));
        Assert.Equal((Red, Green, Red), (pixel(640 - 145, 360), pixel(640, 360), pixel(640 + 145, 360)));
        Assert.Equal((Red, Blue, Red), (pixel(640, 2), pixel(640, 15), pixel(640, 28)));
    }

    [Theory]
    [InlineData("Բարեւ")]
    [InlineData("李")]
    [InlineData("🌷")]
    [InlineData("\u0378")]
    public void ALetterThatOurFontLacksIsDrawnFromAFontOfTheSystemOrAsAMark(string text)
    {
        Scene.Add(new Node().Fill().Add(new Image { IsSolid = true, Color = Color.White }));
        var label = Scene.Add(new Node().Add(new Label(Style with { Size = 40 }) { Text = text, Literal = true }));
        var box = label.Node.ScreenRect;

        var pixel = Pixels();
        var ink = 0;
        for (var y = (int)box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = (int)box.X; x < box.X + box.Width; x++)
            {
                // The background is white, so a pixel with little red in it was touched by the
                // drawn letter.
                ink += pixel(x, y).R < 0.5f ? 1 : 0;
            }
        }

        // Guards the premise: if the font had these letters, the rest would pass without any
        // fallback being used.
        Assert.False(Fonts.HasGlyphs(Style.Font, text));
        // At size 40 this asks for more than half the font size per visible character, so the five
        // Armenian letters need over 100 pixels. Counting text elements keeps the emoji, two chars
        // long, at one.
        Assert.True(box.Width > 20 * new StringInfo(text).LengthInTextElements, $"{box.Width} wide");
        Assert.True(ink > 100, $"{ink} pixels of ink");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameInWhichNothingChangesNeitherAllocatesNorRasterises(bool onSharedPages)
    {
        using var pages = new RasterPages(2048);
        var paintings = 0;
        var sprite = Sprite.Painted("counted", (_, _) => paintings++);
        var root = Scene.Add(new Node().Fill().Add(new GridLayout(columns: 20)));
        for (var i = 0; i < 300; i++)
        {
            var cell = root.Node.AddChild(Button("cell").Sized(60, 40)).Node;
            // 40 cells show texts of their own. The other 260 share one sprite at the same size
            // and colour, so a single painting has to serve them all.
            cell.Add<Graphic>(i < 40 ? new Label(Style) { Text = $"No. {i}" } : new Image { Sprite = sprite, Color = Red });
        }

        // The waiting timer and the pointer resting on the grid make the measured frames include
        // the upkeep of both.
        root.Every(100, () => { });
        Host.Stage.Input.MouseMove(Display.Size / 2);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var canvas = surface.Canvas;
        // Made before the measuring starts, so that the array itself is not counted.
        var allocated = new long[5];
        for (var i = 0; i < allocated.Length; i++)
        {
            // Counts this thread's allocations only, across both the step and the drawing.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step();
            Host.Stage.Draw(canvas, onSharedPages ? pages : null);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first three frames may still allocate while caches fill; the last two must not
        // allocate a single byte.
        Assert.Equal([0, 0], allocated[^2..]);
        Assert.Equal(1, paintings);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(12, 2)]
    public void ARasterLeftOffTheScreenForLongerThanAWhileIsMadeAgain(double secondsAway, int paintingsExpected)
    {
        // Drawn once every 60 frames, as a host that skips frames does: the raster's age goes by the clock all the same.
        var paintings = 0;
        var shown = Scene.Add(new Node().Sized(60, 40)
            .Add(new Image { Sprite = Sprite.Painted("counted", (_, _) => paintings++), Color = Red })).Node;
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // Draws on the first of every 60 steps, so StepAndDraw(1) draws once, and 5 seconds away
        // are 300 steps with five drawings.
        void StepAndDraw(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Host.Step();
                if (i % 60 == 0)
                {
                    Host.Stage.Draw(surface.Canvas, null);
                }
            }
        }

        StepAndDraw(1);
        // While inactive the node is not drawn, and its raster ages. Back after 5 seconds it still
        // finds the raster; after 12 it must be painted a second time.
        shown.Active = false;
        StepAndDraw((int)(secondsAway * 60));
        shown.Active = true;
        StepAndDraw(1);

        Assert.Equal(paintingsExpected, paintings);
    }

    /// <summary>
    /// The widths follow halving: at 0.7 the node shows 280 pixels, which a raster of 200 could not
    /// fill, so 400 stays; at 0.5 a width of 200 is just enough. Halving ends at a sixteenth, so
    /// 0.001 gives 25.
    /// </summary>
    [Theory]
    [InlineData(1f, 400)]
    [InlineData(0.7f, 400)]
    [InlineData(0.5f, 200)]
    [InlineData(0.25f, 100)]
    [InlineData(0.001f, 25)]
    public void ANodeShrunkFarBelowItsRasterGetsASmallerOne(float scale, int rasterWidth)
    {
        var widths = new List<int>();
        // The clip bounds of the canvas handed to the painter tell the size of the raster being
        // made.
        var sprite = Sprite.Painted("measured", (canvas, _) => widths.Add(canvas.DeviceClipBounds.Width));
        Scene.Add(new Node().Sized(400, 200).Scaled(scale).Add(new Image { Sprite = sprite, Color = Red }));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Host.Step();
        Host.Stage.Draw(surface.Canvas, null);

        // Comparing the whole list also proves that the sprite was painted exactly once.
        Assert.Equal([rasterWidth], widths);
    }

    [Fact]
    public void ATextureShownFarSmallerIsDrawnFromACopyThatAveragesItsPixels()
    {
        // A white column in every four: sampled at a quarter of its size without averaging, it would be lost or striped.
        var pixels = Enumerable.Range(0, 400 * 200).Select(i => i % 4 == 0 ? Color.White : Color.Black).ToArray();
        using var texture = new Texture(400, 200, pixels);
        Scene.Add(new Node().Fill().Add(new Image { IsSolid = true, Color = Red }));
        Scene.Add(new Node().Sized(100, 50).OnLayer(Layer.Popups).Add(new Image { Sprite = Sprite.FromTexture(texture) }));

        var pixel = Pixels();
        // One source pixel in four is white, hence the expected 0.25. As the picture shrinks
        // exactly four times, plain sampling would meet the same column of every group and give
        // pure black or white.
        foreach (var x in (int[])[600, 620, 641, 663])
        {
            AssertNear(new Color(0.25f, 0.25f, 0.25f), pixel(x, 360));
        }
    }

    [Fact]
    public void APictureThatIsCutShortDoesNotDecode()
    {
        // A rendered frame serves as the intact picture; half of its bytes, or none, must give
        // null instead of a partly filled texture or an exception.
        var png = Host.Render().EncodePng();
        Assert.Equal(1280, Texture.TryDecode(png)?.Width);
        Assert.Null(Texture.TryDecode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Texture.TryDecode([]));
    }

    /// <summary>
    /// Sums the differences of the three colour channels and leaves alpha out. The margin of 0.03
    /// absorbs 8-bit rounding, such as 128/255 standing for a half.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) => Assert.True(
        MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.03f,
        $"Expected {expected}, found {actual}");

    /// <summary>
    /// Renders at once, so later changes to the scene don't show in the returned function. The row
    /// length of 1280 is fixed: a test that resizes the window can't use this, and an x outside 0
    /// to 1279 would read from a neighbouring row.
    /// </summary>
    private Func<int, int, Color> Pixels()
    {
        using var picture = Host.Render();
        var pixels = picture.GetPixels();
        return (x, y) => pixels[y * 1280 + x];
    }
}
