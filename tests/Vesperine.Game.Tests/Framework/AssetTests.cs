/*
 * Checks how pictures are scaled, loaded, looked up by number and downloaded. Loads finish over
 * several frames, so the tests step the host before they look at the result. The download test
 * replaces the network with FixedReply, which gives the same status and bytes to each request.
 */
using System.Net;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Framework;

public sealed class AssetTests : FrameworkTest
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void ASourceOnePixelThinIsBlendedAlongItsLength(int width, int height)
    {
        using var source = new Texture(width, height, [Color.Black, Color.White]);
        // Squaring the sides stretches only the long one: 2 x 1 becomes 4 x 1. Output pixel i lies
        // i * (2 - 1) / 4 of the way from black to white, so the last is 0.75 and not 1.
        using var scaled = TextureScale.Bilinear(source, width * width, height * height);

        Assert.Equal([0, 0.25, 0.5, 0.75], scaled.GetPixels().Select(pixel => Math.Round(pixel.R, 2)));
    }

    [Fact]
    public void AFailedLoadIsRetriedWhenThePlayerAsksUntilItSucceeds()
    {
        var (attempts, retries, results) = (0, new Queue<Action>(), new List<int>());
        var before = Addrs.askToRetry;
        // The hook is static, so it is put back below. Queued retries run only when the test takes
        // them out, which stands for the player's consent.
        Addrs.askToRetry = retries.Enqueue;

        Addrs.MustLoad(
            () => new Loading<int>(() => ++attempts < 3 ? throw new IOException() : attempts), h => results.Add(h.Result));
        for (var failures = 1; failures <= 2; failures++)
        {
            Host.Step(5);
            Assert.Equal(failures, attempts);
            // Attempts 1 and 2 throw, and each must have queued one retry, or Dequeue fails. The
            // second retry leads to attempt 3, whose number is the result.
            retries.Dequeue()();
        }

        Host.Step(5);
        Addrs.askToRetry = before;
        Assert.Equal([3], results);
    }

    [Fact]
    public void ALoaderFillsItsPlaceAndLeavesNothingBehindWhenItGoesFirst()
    {
        var (kept, dropped) = (Scene.Add(new Node()), Scene.Add(new Node()));
        kept.Add(new AddressableLoader(Art.Icons.coin));
        dropped.Add(new AddressableLoader(Art.Icons.coin));

        Host.Step();
        // One step lets both loaders begin, and the later steps would reveal an image added for
        // the destroyed node.
        dropped.Destroy();
        Host.Step(5);

        Assert.Same(Art.Icons.coin.Load(), kept.Find<Image>()?.Sprite);
        Assert.Single(Scene.FindAll<Image>(includeInactive: true));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void EveryGemSkinAndMedalHasAPictureAndNumbersOutOfRangeTakeTheNearest()
    {
        AssertPictures(0, 6, AppAssets.GetBraceletGemSprite);
        AssertPictures(0, 6, AppAssets.GetBraceletGemGreenSprite);
        AssertPictures(1, 2, AppAssets.GetGoldPiggySkinSprite);
        AssertPictures(1, 4, new AppAssets().GetTopPlaceIcon);

        static void AssertPictures(int first, int last, Func<int, Sprite> picture)
        {
            Assert.Distinct(Enumerable.Range(first, last - first + 1).Select(picture));
            // Numbers are clamped: for gems 0 to 6, -3 gives picture 0 and 9 gives picture 6.
            Assert.Equal([picture(first), picture(last)], [picture(first - 3), picture(last + 3)]);
        }
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, true, true)]
    [InlineData(HttpStatusCode.OK, false, false)]
    [InlineData(HttpStatusCode.NotFound, true, false)]
    public void AnImageIsShownHoweverItsDownloadEnds(HttpStatusCode status, bool isPicture, bool getsSprite)
    {
        using var picture = new Texture(1, 1, [Color.White]);
        var server = new FixedReply(status, isPicture ? picture.EncodePng() : [1, 2, 3]);
        // The handler goes in through the options a host is made with, so this test has a host
        // besides the inherited one.
        using var host = new HeadlessHost(new StageOptions(Device.DataFolder) { HttpHandler = server });
        var image = Scene.Add(new Node { Active = false }).Add<Image>();
        var loader = Scene.Spawn<SimpleTextureLoader>();

        loader.DownloadImage("http://localhost/picture.png", image);
        host.Step(3);

        // The node starts inactive and must be shown even after a 404 or unreadable bytes; only
        // the sprite and the log line tell the outcomes apart.
        Assert.True(image.Node.Active);
        Assert.Equal(getsSprite, image.Sprite != null);
        Assert.Equal(!getsSprite, host.Log.Any(line => line.StartsWith("Unable to load image: ")));

        // Disabling the loader takes its sprite off the image again.
        loader.Enabled = false;
        Assert.Null(image.Sprite);
    }

    private sealed class FixedReply(HttpStatusCode status, byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(body) });
    }
}
