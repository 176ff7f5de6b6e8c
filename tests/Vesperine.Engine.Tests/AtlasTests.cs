/*
 * Compares drawing from shared atlas pages with drawing without them, pixel by pixel. Draw steps
 * the host and paints the stage on a fresh bitmap; given null it yields the reference picture,
 * given a RasterPages the one under test. The counters of RasterPages then show that the pages
 * were really used.
 */
using SkiaSharp;

namespace Vesperine.Engine.Tests;

public sealed class AtlasTests : StageTest
{
    private static readonly Sprite Frame = Sprite.FromSvg("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30">
        <rect width="30" height="30" rx="8" fill="#c04020"/><rect x="8" y="8" width="14" height="14" fill="#2040c0"/></svg>
        """);

    private static readonly Sprite Dot = Sprite.FromSvg("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4" fill="#30a050"/></svg>
        """);

    [Theory]
    [InlineData(2048)]
    [InlineData(256)]
    public void AFrameFromSharedPagesLooksLikeOneFromTexturesOfTheirOwn(int side)
    {
        var root = Scene.Add(new Node().Fill().Add(new GridLayout(columns: 8)));
        for (var i = 0; i < 48; i++)
        {
            // 48 cells make 16 labels with differing texts, 16 sliced frames and 16 dots, the
            // latter two kinds sharing one sprite each.
            root.Node.AddChild(new Node($"cell{i}").Sized(150, 80)).Add<Graphic>(
                i % 3 == 0 ? new Label(Style) { Text = $"No. {i}" }
                : i % 3 == 1 ? new Image { Sprite = Frame, Slices = 9 }
                : new Image { Sprite = Dot });
        }

        using var pages = new RasterPages(side);
        var expected = Draw(null);
        // This picture is dropped: the comparison takes the next one, when rasters written during
        // this drawing can be read back from their pages.
        Draw(pages);
        var shared = Draw(pages);

        Assert.True(pages.Writes > 0);
        Assert.InRange(pages.Opened, 1, 3);
        AssertAlike(expected, shared);
    }

    [Fact]
    public void PagesThatNothingDrawsFromAreFilledAfresh()
    {
        using var pages = new RasterPages(256);
        var grid = Scene.Add(new Node().Fill().Add(new GridLayout(columns: 6))).Node;
        for (var screen = 0; screen < 6; screen++)
        {
            // The previous screen's labels go, so nothing draws their rasters any more and their
            // room can be given to the next twelve.
            grid.DestroyChildren();
            for (var i = 0; i < 12; i++)
            {
                grid.AddChild(new Node().Sized(200, 90)).Add(new Label(Style) { Text = $"Screen {screen}, {i}" });
            }

            var expected = Draw(null);
            for (var frame = 0; frame < 4; frame++)
            {
                Draw(pages);
            }

            AssertAlike(expected, Draw(pages));
        }

        Assert.InRange(pages.Opened, 1, 3);
        // Six screens of twelve labels give 72 different texts. Fewer writes would mean that some
        // label never reached a page, which the matching pixels alone would not reveal.
        Assert.True(pages.Writes >= 6 * 12, $"{pages.Writes} writes");
    }

    /// <summary>
    /// Steps before drawing, so that changes just made to the scene are in the picture. Passing
    /// null draws without shared pages.
    /// </summary>
    private SKBitmap Draw(IAtlasPages? pages)
    {
        Host.Step();
        var bitmap = new SKBitmap(new SKImageInfo(1280, 720, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Host.Stage.Draw(canvas, pages);
        return bitmap;
    }

    private static void AssertAlike(SKBitmap expected, SKBitmap actual)
    {
        var (want, got) = (expected.Pixels, actual.Pixels);
        var worst = 0;
        for (var i = 0; i < want.Length; i++)
        {
            worst = Math.Max(worst, Math.Max(
                Math.Max(Math.Abs(want[i].Red - got[i].Red), Math.Abs(want[i].Green - got[i].Green)),
                Math.Max(Math.Abs(want[i].Blue - got[i].Blue), Math.Abs(want[i].Alpha - got[i].Alpha))));
        }

        // The worst difference of a single channel counts, on a scale of 255, so one wrong pixel
        // fails the test while rounding by up to 2 passes.
        Assert.True(worst <= 2, $"A pixel differs by {worst}");
    }
}
