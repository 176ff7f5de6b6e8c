/*
 * Checks how players get their names and pictures, and how pictures are loaded. One part pins the
 * generated identities, which must come out the same wherever they are computed. Another covers
 * the Facebook picture address, and the rest sends AvatarCache after pictures on the fake network
 * and counts the requests or log lines. Most cache tests use a capacity of one, so a second
 * picture is enough to push out the first.
 */
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Commerce;

public sealed class IdentityTests : IDisposable
{
    private readonly TestApp t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The numbers are pinned, so a changed algorithm fails here. The last row has the hash of the
    /// second, because the text from the zero character on does not count.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("android-42", 217315306)]
    [InlineData("ok-Иван", 1649073958)]
    [InlineData("android-42\0ignored", 217315306)]
    public void TheHashOfAnIdNeverChanges(string id, int hash) => Assert.Equal(hash, GeneratedPlayers.StableHash(id));

    [Theory]
    [InlineData("en", "Adam")]
    [InlineData("ru", "Абрам")]
    [InlineData("xx", "Adam")]
    public void ANumberPicksItsNameAndPictureFromTheLanguagesTable(string language, string name)
    {
        // int.MinValue has no positive counterpart in an int, which makes it the hard case for
        // turning a number into an index. It must land on the first entry, and the unknown
        // language "xx" must use the English table.
        var player = new GeneratedPlayers(language).GetPRGPlayer(int.MinValue);

        Assert.Equal((name, new AvatarPicUrl(Constants.avatarsBaseUrl + "male/0001.jpg")), (player.name, player.avatar));
    }

    [Fact]
    public void CompetitorsLookAlikeOnEveryDeviceAndShareNoPicture()
    {
        var (here, there) = (new GeneratedPlayers("en"), new GeneratedPlayers("en"));
        var ids = Enumerable.Range(0, 2500).Select(n => $"android-{n * 7919}").ToList();

        var seen = ids.Select(here.GetFakeCompetitor).Select(info => (info.name, info.avatar)).ToList();

        // Two separate instances given the same ids in the same order must agree on all 2500
        // identities. Distinct pictures are asked only of the first 600.
        Assert.Equal(seen, ids.Select(there.GetFakeCompetitor).Select(info => (info.name, info.avatar)));
        Assert.Distinct(seen.Take(600).Select(identity => identity.avatar));
    }

    [Fact]
    public void OpponentsFollowThePlayerAndOneInFiveIsMale()
    {
        // The player comes first, followed by 1000 opponents numbered from e1.
        var players = t.app.playerInfoManager.GetMeAndRandomPlayers(1001);

        Assert.Equal([TestApp.UserId, "e1", "e2"], players.Take(3).Select(player => player.playerId));
        Assert.Distinct(players.Select(player => player.avatar));
        // One in five of 1000 is 200, and the range leaves 40 either way. The player is skipped
        // because only the opponents count here.
        Assert.InRange(players.Skip(1).Count(player => ((AvatarPicUrl)player.avatar!).url.Contains("/male/")), 160, 240);
    }

    /// <summary>
    /// Slash, question mark, equals and hash are escaped, so the id cannot add a path step or a
    /// query. Two dots need more: Uri resolves them as a parent step even when written %2E%2E, so
    /// the percent signs are escaped once again to %252E%252E.
    /// </summary>
    [Theory]
    [InlineData("../me?x=#", "/v6.0/..%2Fme%3Fx%3D%23/picture")]
    [InlineData("..", "/v6.0/%252E%252E/picture")]
    public void AFacebookIdFromTheServerStaysInItsPlaceInTheAddress(string id, string path)
    {
        var picture = (AvatarPicUrl)t.app.facebookModule.GetAvatarForId(id, 35);

        Assert.Equal(path + "?type=square&width=35&height=35", new Uri(picture.url).PathAndQuery);
    }

    [Fact]
    public void TheCacheKeepsOnlyItsLatestDownloads()
    {
        ServePictures();
        var (cache, avatar) = (new AvatarCache(1), Scene.Add(Avatar.Create(64)));

        // With room for one picture, the first a is downloaded and the second comes from the
        // cache. Then b pushes a out, so the last a is downloaded again. Four loads thus make
        // three requests, "aba".
        foreach (var name in "aaba")
        {
            cache.LoadAvatarTo(avatar.image, new AvatarPicUrl($"http://127.0.0.1/pic/{name}"));
            t.host.WaitUntil(() => avatar.image.Sprite != null);
        }

        Assert.Equal("aba", string.Concat(t.server.requests.Where(r => r.url.Contains("/pic/")).Select(r => r.url[^1])));
    }

    [Fact]
    public void ALateDownloadDoesNotReplaceANewerAvatar()
    {
        ServePictures();
        var (cache, avatar) = (new AvatarCache(1), Scene.Add(Avatar.Create(64)));

        cache.LoadAvatarTo(avatar.image, new AvatarPicUrl("http://127.0.0.1/pic/a"));
        // The built-in picture is set while the download is still under way. The wait then lets
        // the download finish, and its result must be dropped.
        cache.LoadAvatarTo(avatar.image, PlayerInfoManager.GetAvatarPic(4));
        t.host.Wait(1);

        Assert.Same(Art.Players.Avatars.avatar_04.Load(), avatar.image.Sprite);
    }

    [Fact]
    public void AnUnreachableAvatarIsGivenUpAfterFourTries()
    {
        var avatar = Scene.Add(Avatar.Create(64));

        // No answer is set on the server here, so each try fails without a reply. Four errors are
        // logged before the avatar is given up.
        new AvatarCache(1).LoadAvatarTo(avatar.image, new AvatarPicUrl("http://127.0.0.1/pic/a"));
        t.host.WaitUntil(() => t.host.Log.Any(line => line.Contains("Unable to load avatar")));

        Assert.Equal(4, t.host.Log.Count(line => line.Contains("Error loading avatar")));
    }

    [Fact]
    public void AMissingAvatarIsAskedForItsFullAttemptsOnceAndThenShowsThePlaceholderAtOnce()
    {
        t.server.answer = _ => (404, "");
        var missing = new AvatarPicUrl("http://127.0.0.1/pic/missing");
        var (first, second, later) = (Scene.Add(Avatar.Create(64)), Scene.Add(Avatar.Create(64)), Scene.Add(Avatar.Create(64)));

        // Two caches at once share the download, and the cache's four tries each take the client's three attempts.
        new AvatarCache(1).LoadAvatarTo(first.image, missing);
        new AvatarCache(1).LoadAvatarTo(second.image, missing);
        // Each of the two avatars logs its own failure, although they wait for one download.
        t.host.WaitUntil(() => t.host.Log.Count(line => line.Contains("Unable to load avatar")) == 2);
        // A built-in picture is put in first, so that the null sprite checked below shows that the
        // failed load cleared it.
        new AvatarCache(1).LoadAvatarTo(later.image, PlayerInfoManager.GetAvatarPic(4));
        new AvatarCache(1).LoadAvatarTo(later.image, missing);
        t.host.Wait(10);

        Assert.Null(later.image.Sprite);
        // The count stays at 12 after the third load. That load goes through a new cache, so the
        // knowledge that the address failed is not kept in a single cache instance.
        Assert.Equal(4 * 3, t.server.requests.Count(request => request.url == missing.url));
    }

    // The fake network carries text, and a one-pixel GIF can be written in ASCII.
    private void ServePictures() =>
        t.server.answer = _ => (200, "GIF89a\u0001\0\u0001\0\0\0\0,\0\0\0\0\u0001\0\u0001\0\0\u0002\u0002D\u0001\0;");
}
