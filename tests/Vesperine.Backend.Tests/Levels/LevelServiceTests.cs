/*
 * Checks, over HTTP, that level requests are answered with the right pictures and that the picture
 * files they name can be fetched. Request builds a body whose hash covers the same values that it
 * sends, Post delivers it, and the tests read the reply's pics. The file test goes on from a
 * reply: it joins id, revision and checksum into a file name through Stem and downloads the
 * description and both images. The path in Level and the names hashed in Request have to agree, or
 * a request is refused before anything else is tested.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using Vesperine.Protocol;

namespace Vesperine.Backend.Tests.Levels;

public sealed class LevelServiceTests : BackendTest
{
    /// <summary>
    /// Request hashes the same user and level number, "stranger" and 7, so a change here needs the
    /// same change there.
    /// </summary>
    private const string Level = "/api/v1/app/vq/user/stranger/level/7";

    /// <summary>
    /// The rows reach past the comfortable range: negative places, the largest count of twelve, and
    /// a start one below int.MaxValue, where four pictures cannot be numbered by simply adding to
    /// pic.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 41, 12, 12)]
    [InlineData(-3, -5, 9, 5)]
    [InlineData(int.MaxValue, int.MaxValue - 1, 4, 5)]
    public async Task AnswersExactlyWhatWasAskedForFromAnyPlace(int loop, int pic, int picCount, int diffCount)
    {
        var reply = await Post(Level, Request(loop, pic, picCount, diffCount));

        var pics = reply["pics"]!.AsArray();
        Assert.Equal(picCount, pics.Count);
        // The first picture is exactly the place asked for; the later ones need only be distinct,
        // which leaves the step from one loop to the next to the server.
        Assert.Equal((loop, pic), ((int)pics[0]!["loop"]!, (int)pics[0]!["pic"]!));
        Assert.Distinct(pics.Select(p => ((int)p!["loop"]!, (int)p["pic"]!)));
        Assert.Distinct(pics.Select(p => (int)p!["level"]!["id"]!));
        Assert.All(pics, p =>
        {
            Assert.True((int)p!["level"]!["id"]! > 0);
            // Positions count from 1 up to the number of differences that the level has, and no
            // picture names one twice.
            Assert.Equal(diffCount, Positions(p).Count());
            Assert.Distinct(Positions(p));
            Assert.All(Positions(p), position => Assert.InRange(position, 1, (int)p["level"]!["diffs"]!));
        });
        // The same question gets the same text again, so the choice of pictures has to follow from
        // the request and not from chance or from earlier calls.
        Assert.Equal(reply.ToJsonString(), (await Post(Level, Request(loop, pic, picCount, diffCount))).ToJsonString());
    }

    [Fact]
    public async Task HarderPicturesGetSubtlerDifferences()
    {
        // The list is one short, and its last entry is out of range.
        var reply = await Post(Level, Request(picCount: 5, difficulties: [1, 3, 5, 99]));

        // A higher position stands for a subtler difference, so the average position measures how
        // hard a picture is.
        var subtlety = reply["pics"]!.AsArray().Select(p => Positions(p!).Average()).ToArray();
        // The pairs are indexes into the five pictures: 1 is easier than 3, 3 easier than 5, and
        // 99 still harder than 3. The fifth picture has no difficulty of its own and must land
        // between 1 and 5.
        Assert.All([(0, 1), (1, 2), (1, 3), (0, 4), (4, 2)], pair => Assert.True(subtlety[pair.Item1] < subtlety[pair.Item2]));
    }

    [Fact]
    public async Task RefusesWrongHashesAndCounts()
    {
        // The hash was made for "stranger", so it does not hold for another user's path.
        await AssertRefused(403, Level.Replace("stranger", "another"), Request());
        await AssertRefused(403, Level, new { clientVersion = "1.0.0", loop = 0, pic = 0, picCount = 1, diffCount = 1 });
        await AssertRefused(400, Level + "th", Request());
        // These hashes are computed over the bad counts and are therefore right; the 400 comes
        // from the range check, which allows 1 to 12 for both counts.
        foreach (var (picCount, diffCount) in new[] { (0, 5), (13, 5), (1, 0), (1, 13) })
        {
            await AssertRefused(400, Level, Request(picCount: picCount, diffCount: diffCount));
        }
    }

    [Fact]
    public async Task ServesTheFilesThatItOffersAndNoOthers()
    {
        var files = (await Post(Level, Request()))["pics"]![0]!["level"]!;
        // The reply gives only the parts of the name; the client has to work out the checksum
        // itself, as Stem does.
        var (dir, stem) = ((string)files["dir"]!, Stem($"{files["id"]}", $"{files["revision"]}"));

        var description = await Get($"/levels/637/{dir}/{stem}.json");
        Assert.Equal((int)files["diffs"]!, description["rects"]!.AsArray().Count);
        foreach (var side in new[] { "a", "b" })
        {
            var image = await Client.GetByteArrayAsync($"{Host.BaseUrl}/levels/637/{dir}/{stem}.{side}.{files["extension"]}");
            // The folder 637 is the height of the image, while the width depends on the picture
            // and is read from the description.
            Assert.Equal(new SKSizeI((int)description["size"]!["w"]!, 637), SKBitmap.DecodeBounds(image).Size);
        }

        // Each path differs from a good one in one respect, such as an unknown height, a leading
        // zero or a wrong checksum. The escaped slashes keep the client from folding the ".." away
        // before it sends. The last two carry a correct checksum for a wrong revision or id, so
        // the checksum alone must not open a file.
        string[] wrong =
        [
            $"640/{dir}/{stem}.json", $"0637/{dir}/{stem}.json", $"637/other/{stem}.json", $"637/{dir}/{stem}.c.png",
            $"637/{dir}/{stem}.a.jpg", $"637/{dir}/{stem}", $"637/{dir}/{stem[..^4]}0000.json",
            $"637/{dir}/..%2F..%2Fvesperine.db",
            $"637/{dir}/{Stem("1", "999")}.json", $"637/{dir}/{Stem("0", $"{files["revision"]}")}.json",
        ];
        foreach (var path in wrong)
        {
            using var response = await Client.GetAsync($"{Host.BaseUrl}/levels/{path}");
            Assert.True(response.StatusCode == HttpStatusCode.NotFound, path);
        }
    }

    [Fact]
    public async Task ServesTheTestPicture() =>
        Assert.False(SKBitmap.DecodeBounds(await Client.GetByteArrayAsync(Host.BaseUrl + "/test-picture.png")).IsEmpty);

    private static IEnumerable<int> Positions(JsonNode picture) => picture["diffs"]!.AsArray().GetValues<int>();

    /// <summary>
    /// The checksum is the first four hex digits of an MD5 over id, revision and "png" with nothing
    /// between them, while the name itself puts dashes between its parts.
    /// </summary>
    private static string Stem(string id, string revision) =>
        $"{id}-{revision}-{Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes($"{id}{revision}png")))[..4]}";

    private object Request(int loop = 0, int pic = 0, int picCount = 1, int diffCount = 5, int[]? difficulties = null) => new
    {
        clientVersion = "1.0.0",
        loop,
        pic,
        picCount,
        diffCount,
        picDifficulties = difficulties,
        hash = LevelRequestHash.Compute("vq", "stranger", 7, "1.0.0", loop, pic, picCount, diffCount, difficulties, Keys),
    };
}
