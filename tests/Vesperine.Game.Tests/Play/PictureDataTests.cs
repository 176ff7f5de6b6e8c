/*
 * Follows a picture from its JSON description to the screen: parsing regions, selecting those the
 * server names, composing the two sides, and handling taps and zoom. Region shapes are fractions
 * of the picture, given by centre and size, so the expected values come from dividing pixels by
 * the picture's size. Some tests build PictureData by hand from flat white and black images, which
 * makes a changed region show up as black.
 */
using Newtonsoft.Json;
using Vesperine.AppCore;
using Vesperine.Play;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

public sealed class PictureDataTests : PlayTest
{
    private static readonly PicLevel source = new(new PicLevelStateDto { dir = "garden", extension = "jpg" });

    [Fact]
    public void ADescriptionBecomesClippedAndTurnedRegionsWithoutItsBadLayers()
    {
        var regions = Parse("""
            {"size":{"w":100,"h":50},
             "rects":[{"layer":"12","x":-10,"y":0,"w":30,"h":10},{"layer":"bg"},{"layer":"12","x":50},{"layer":"5"}],
             "shapes":[{"rect":{"layer":"5.s"},"points":[20,0,20,10,15,10]}]}
            """).regions;

        // The layer without a number and the second "12" are dropped. Layer 5 stays and takes its
        // shape from "5.s".
        Assert.Equal([12, 5], regions.Select(region => region.regionId));
        // The rect spans -10 to 20 and is cut to 0 to 20 of 100, giving centre 0.1 and width 0.2.
        // Its height is 10 of 50, or 0.2.
        Assert.Equal(new CNRect(0.1f, 0.1f, 0.2f, 0.2f), regions[0].shape);
        // The points are three corners in a row. The first side runs 10 pixels straight down,
        // which gives the 90 degrees and the width 10 / 100. The second is 5 pixels, or 5 / 50.
        // The centre is (17.5, 5).
        Assert.Equal(new CNRect(0.175f, 0.1f, 0.1f, 0.1f, 90), regions[1].shape);
    }

    [Theory]
    [InlineData("""{"rects":[],"shapes":[]}""")]
    [InlineData("""{"size":{"w":9,"h":9},"rects":[]}""")]
    [InlineData("""{"size":{"w":9,"h":9},"rects":[{"layer":"1"}],"shapes":[{"rect":{"layer":"1.s"},"points":[1,2]}]}""")]
    public void AnIncompleteDescriptionIsRefused(string json) => Assert.Throws<InvalidDataException>(() => Parse(json));

    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 30, 10 })]
    [InlineData(new[] { 0, 2, 6, 2, 5 }, new[] { 20, 50 })]
    public void TheServerChoosesByPositionAndBadPositionsAreSkipped(int[] positions, int[] ids)
    {
        var picture = Sessions.Picture(1, regions: 5, [.. positions]);

        picture.SelectRegions(Sessions.Info(SessionType.Single, 1, 1, positions.Length));

        // Positions count from 1 and region i has the id 10 × i, so 3 and 1 give 30 and 10. Of 0,
        // 2, 6, 2, 5 the first and third are out of range and the second 2 is a repeat.
        Assert.Equal(ids, picture.RegionIndices());
        Assert.All(picture.regions, region => Assert.Equal(1, region.targetTextureIdx));
    }

    [Fact]
    public void EachSideShowsOnlyItsOwnChangesAndATurnedShapeTakesTapsWhereItLies()
    {
        var bar = new CNRect(0.5f, 0.5f, 0.6f, 0.1f, angle: 45);
        var corner = new CNRect(0.9f, 0.1f, 0.1f, 0.1f);
        var data = new PictureData(new PicIndex(0, 1), [], [], 1, 1, 100, 100, [])
        {
            regions = [new(new PictureRegion(7, bar, bar), targetTextureIdx: 0), new(new PictureRegion(8, corner, corner), 1)],
        };
        using Texture unchanged = Flat(Color.White), changed = Flat(Color.Black);
        // The frame takes its width on both sides, so the picture itself is 400 across, four
        // screen pixels per image pixel.
        var side = Prefabs.Create<DPicture>().Sized(400 + 2 * DPicture.frameWidth)
            .Init(DPictureUtils.ComposeSide(0, unchanged, changed, data), data);
        var taps = new List<int?>();
        side.OnRegionClick += (_, region) => taps.Add(region.regionIndex);
        side.OnPictureClick += (_, _) => taps.Add(null);

        var middle = Display.Size / 2;
        // The bar reaches 120 pixels from the middle along the falling diagonal, and this tap is
        // about 99 along it. The next tap lies inside the bar's bounding box but off the turned
        // shape, so it counts as a click on the picture. The third hits the corner region.
        game.host.TapAt(middle + new Vector2(70, 70));
        game.host.TapAt(middle + new Vector2(70, -70));
        game.host.TapAt(middle + new Vector2(160, -160));

        Assert.Equal([7, null, 8], taps);
        using var screen = game.host.Render();
        var pixels = screen.GetPixels();
        // Pixels are stored row by row, 1280 to a row. The middle shows region 7, which belongs to
        // side 0. Region 8 is changed on side 1, so here it stays white although it accepts taps.
        Assert.Equal(Color.Black, pixels[360 * 1280 + 640]);
        Assert.Equal(Color.White, pixels[200 * 1280 + 800]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SidesMadeReadyAheadAreThoseComposedWhenShown(bool ahead)
    {
        var folder = Directory.CreateTempSubdirectory("sides-");
        try
        {
            string[] paths = [Path.Combine(folder.FullName, "a.png"), Path.Combine(folder.FullName, "b.png")];
            using (Texture unchanged = Flat(Color.White), changed = Flat(Color.Black))
            {
                File.WriteAllBytes(paths[0], unchanged.EncodePng());
                File.WriteAllBytes(paths[1], changed.EncodePng());
            }

            CNRect left = new(0.25f, 0.5f, 0.5f, 1), right = new(0.75f, 0.5f, 0.5f, 1);
            var data = new PictureData(new PicIndex(0, 1), paths, [], 1, 1, 100, 100, [])
            {
                regions = [new(new PictureRegion(1, left, left), targetTextureIdx: 0), new(new PictureRegion(2, right, right), 1)],
            };
            // Both cases share the assertions below, so preparing ahead may change when the sides
            // are composed but not what they contain.
            if (ahead)
            {
                data.PrepareSides();
            }

            var (first, second) = data.TakeSides();
            using (first)
            using (second)
            {
                // Both pixels lie in row 50, one in the left half and one in the right. Side 0 is
                // changed on the left, side 1 on the right.
                Assert.Equal((Color.Black, Color.White), (first.GetPixels()[50 * 100 + 20], first.GetPixels()[50 * 100 + 80]));
                Assert.Equal((Color.White, Color.Black), (second.GetPixels()[50 * 100 + 20], second.GetPixels()[50 * 100 + 80]));
            }

            Assert.NotNull(data.thumbnail);
            Assert.Equal((100, 100), (data.textureWidth, data.textureHeight));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AnImageThatCannotBeReadFailsWhenItsPictureIsShownNotWhenItIsMadeReady()
    {
        var data = new PictureData(new PicIndex(0, 1), ["/nowhere/a.png", "/nowhere/b.png"], [], 1, 1, 100, 100, []);

        // Preparing must return normally even though the files cannot be read. The error comes out
        // of TakeSides, when the sides are needed.
        data.PrepareSides();

        Assert.ThrowsAny<IOException>(() => data.TakeSides());
    }

    [Fact]
    public void AZoomablePictureStaysWithinItsLimitsAndCoversItsWindow()
    {
        var zoomable = Prefabs.Create<ZoomableDPicture>().Init(maxZoom: 2);
        game.host.Stage.Input.MouseMove(Display.Size / 2);
        // Twenty notches ask for far more than the maximum zoom of 2. The drag then pulls 1100 by
        // 600, beyond the 640 by 360 that are hidden at the top left, so the picture must stop
        // with its corner at zero.
        game.host.Stage.Input.Wheel(new Vector2(0, 20));
        game.host.Drag(new Vector2(100, 100), new Vector2(1200, 700));

        Assert.Equal(new Rect(Vector2.Zero, 2 * Display.Size), zoomable.picture.Node.ScreenRect);
    }

    private static Texture Flat(Color color) => Texture.Render(100, 100, canvas => canvas.Clear(color));

    private static PictureStructure Parse(string json) =>
        PictureStructure.FromDto(JsonConvert.DeserializeObject<PictureStructureDto>(json)!, source);
}
