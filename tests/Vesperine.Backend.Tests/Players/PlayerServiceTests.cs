/*
 * Drives the player endpoints through the life of a saved record: upload, restart, reading back,
 * merging by Facebook user, and the extras that come with a reply, such as commands, update
 * popups, rewards and developer tools. Record builds a player's data, Sealed signs it and Opened
 * reads a signed part of a reply. Update stores a record, while Apply also returns the record that
 * the client should go on with. Many tests upload first and apply afterwards, because the answer
 * depends on what the server already holds.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vesperine.Backend.Players;

namespace Vesperine.Backend.Tests.Players;

public class PlayerServiceTests : BackendTest
{
    private const string UpdatePath = "/api/v1/player/update";
    private const string GetPath = "/api/v1/player/get-or-create";
    private const string ApplyPath = "/api/v1/player/apply";

    /// <summary>
    /// The default encoder would write é as a six-character escape, which would spoil the byte
    /// counts in the size test.
    /// </summary>
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [Fact]
    public async Task TheLastUploadIsKeptWholeAcrossARestart()
    {
        var address = Host.BaseUrl;
        await Update(Record("ann", level: 9));
        // The level falls from 9 to 2 to show that the last upload wins, not the best one. The
        // unknown field, the accent and the date with its offset must come back letter for letter,
        // which parsing and rewriting the record could break.
        var last = Record("ann", level: 2, more: new { unknownToTheServer = new[] { "é", "2031-03-04T00:00:00+03:00" } });
        await Update(last);
        await Restart();
        Host.Clock.Advance(TimeSpan.FromHours(1));

        var reply = await Post(GetPath, new { auth = DeviceAuth("ann"), clientVersion = "1.0.0" });

        // The restarted host keeps its address, so clients can go on using the one they have.
        Assert.Equal(address, Host.BaseUrl);
        Assert.Equal(last.ToJsonString(), (string?)reply["data"]!["data"]);
        Assert.Equal(Start.AddHours(1).ToUnixTimeMilliseconds(), (long)reply["time"]!);
    }

    [Fact]
    public async Task ARefusedUploadStoresNothing()
    {
        var (auth, data) = (DeviceAuth("ann"), Sealed(Record("ann")));
        var forged = new { data = Record("ann").ToJsonString(), signature = "10000000000000000" };
        var forgedAuth = new { MobAuth = new { playerId = new { data = "ann", signature = "1" }, platform = Sealed("android") } };

        // The 403 answers are about who is asking: a bad signature on the data or on the player
        // id, a record that belongs to someone else, no auth at all. The 400 answers have good
        // auth, or a body that cannot be read: missing data, a record with only a userId, and
        // sealed text that is not JSON.
        await AssertRefused(403, UpdatePath, new { auth, data = forged });
        await AssertRefused(403, UpdatePath, new { auth = forgedAuth, data });
        await AssertRefused(403, UpdatePath, new { auth = DeviceAuth("bob"), data });
        await AssertRefused(403, UpdatePath, new { data });
        await AssertRefused(400, UpdatePath, new { auth });
        await AssertRefused(400, UpdatePath, new { auth, data = Sealed(new { userId = "ann" }) });
        await AssertRefused(400, UpdatePath, new { auth, data = Sealed("[") });
        await AssertRefused(400, UpdatePath, "not json");

        Assert.Null(Host.Services.Players.Find("ann"));
    }

    [Theory]
    [InlineData(UpdatePath, 'x', 0, 200)]
    [InlineData(UpdatePath, 'x', 1, 413)]
    [InlineData(ApplyPath, 'x', 1, 413)]
    [InlineData(UpdatePath, 'é', 1, 413)]
    public async Task ARecordOverTheLimitIsRefusedAndTheEarlierOneStays(string path, char filler, int overLimit, int status)
    {
        var earlier = Record("ann", level: 7);
        await Update(earlier);

        // Counted in UTF-8 bytes: a record of two-byte letters is over the limit with half as many of them.
        var record = Record("ann", level: 8, more: new { name = "" }).ToJsonString(Relaxed);
        // The number of bytes that the name has to fill so that the record ends exactly at the
        // limit, or one byte over it.
        var missing = PlayerRecord.MaxUploadBytes + overLimit - Encoding.UTF8.GetByteCount(record);
        var width = Encoding.UTF8.GetByteCount([filler]);
        // Two-byte letters cannot fill an odd gap, so an x takes the remainder: 1001 missing bytes
        // become 500 é and one x.
        var name = new string(filler, missing / width) + new string('x', missing % width);
        record = record.Replace("\"name\":\"\"", $"\"name\":\"{name}\"", StringComparison.Ordinal);
        // Checks the test's own arithmetic, since a record of the wrong size would prove nothing
        // about the limit.
        Assert.Equal(PlayerRecord.MaxUploadBytes + overLimit, Encoding.UTF8.GetByteCount(record));

        var body = new { auth = DeviceAuth("ann"), data = Sealed(record), clientVersion = "1.0.0" };
        var (answer, _) = await Send(path, JsonSerializer.Serialize(body, Relaxed));

        Assert.Equal(status, (int)answer);
        // A record exactly at the limit is stored as sent; a refused one leaves the level 7 record
        // untouched.
        Assert.Equal(status == 200 ? record : earlier.ToJsonString(), Host.Services.Players.Find("ann")!.Json);
    }

    /// <summary>
    /// The stored record is at level 5 with score 100. Level decides first, so 4 with 900 is
    /// behind; score decides only between equal levels, so 5 with 99 is behind. An exact tie keeps
    /// the caller's progress, and so does another Facebook user, however far behind the caller is.
    /// </summary>
    [Theory]
    [InlineData("fb7", 5, 99, true)]
    [InlineData("fb7", 4, 900, true)]
    [InlineData("fb7", 5, 100, false)]
    [InlineData("fb7", 6, 0, false)]
    [InlineData("fb8", 1, 0, false)]
    public async Task OnlyTheSameFacebookUserStrictlyAheadReplacesProgress(string facebookId, int level, int score, bool replaced)
    {
        await Update(Record("old-device", level: 5, score: 100, new { facebook = new { user = new { id = "fb7" } } }));
        var mine = Record("ann", level, score, new { facebook = new { user = new { id = facebookId } }, items = "mine" });

        var question = new { facebookUserId = facebookId, progress = new { level, score } };
        // The check only asks the question that Apply then acts on, so both have to give the same
        // verdict.
        var check = await Post("/api/v1/player/check-progress", new { auth = DeviceAuth("ann"), data = Sealed(question) });
        var applied = Opened((await Apply(mine))["data"]);

        Assert.Equal(replaced, (bool)check["clientProgressIsOutOfDate"]!);
        var expected = replaced ? new Progress(5, 100) : new Progress(level, score);
        Assert.Equal(expected, new PlayerRecord(applied.ToJsonString()).Progress);
        // Only the progress is taken over; the user id and the items stay the caller's own.
        Assert.Equal(("ann", "mine"), ((string?)applied["userId"], (string?)applied["items"]));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public async Task ApplyEchoesAndStoresTheCallersProgress(int level)
    {
        // Without a Facebook user nothing is merged, so even a fall from level 5 to 3 is accepted
        // and stored.
        await Update(Record("ann", level: 5));
        var reply = await Apply(Record("ann", level));

        Assert.Equal(level, (int)Opened(reply["data"])["progress"]!["level"]!);
        Assert.Equal(level, Host.Services.Players.Find("ann")!.Progress.Level);
    }

    [Fact]
    public async Task CommandsGoOutTenAtATimeUntilARecordShowsThemExecuted()
    {
        var ids = Enumerable.Range(1, 12).Select(number => $"gift-{number}").ToArray();
        foreach (var id in ids)
        {
            Host.Services.Commands.Push("ann", new PushedCommand(id, "rewardItems", new { coin = 5 }));
        }

        // Pushed commands have to outlive a restart.
        await Restart();
        var first = await Apply(Record("ann"));
        Assert.Equal(ids[..10], Ids(first));
        Assert.Equal(5, (int)Commands(first)[0]!["data"]!["coin"]!);
        Assert.Empty(Ids(await Update(Record("bob"))));
        // Commands leave the queue when an upload lists them as executed, not when they are sent.
        // Once the first ten are listed, gift-11 and gift-12 follow.
        Assert.Equal(ids[10..], Ids(await Update(Record("ann", more: new { serverCommands = new { executed = ids[..10] } }))));

        // The record has forgotten the oldest ids by now, and one of them is even pushed again.
        Host.Services.Commands.Push("ann", new PushedCommand(ids[0], "rewardItems", new { coin = 5 }));
        // This record lists gift-3 to gift-12 only, so the server itself has to remember that
        // gift-1 was executed, or the player would be rewarded twice.
        Assert.Empty(Ids(await Update(Record("ann", more: new { serverCommands = new { executed = ids[2..] } }))));
    }

    /// <summary>
    /// True forces the update, false merely suggests it, and null means no popup. The parts compare
    /// as numbers, so 1.10.0 is newer than 1.2, and "1.2" has to count as 1.2.0, which a plain
    /// Version comparison would place below the minimum.
    /// </summary>
    [Theory]
    [InlineData("1.1.9", true)]
    [InlineData("1.2", false)]
    [InlineData("1.10.0", null)]
    public async Task OldClientsAreAskedOrForcedToUpdate(string clientVersion, bool? blockApp)
    {
        Settings.Update.MinimumVersion = new Version(1, 2, 0);
        Settings.Update.LatestVersion = new Version(1, 10);

        Assert.Equal(blockApp, (bool?)(await Apply(Record("ann"), clientVersion))["updatePopup"]?["blockApp"]);
    }

    /// <summary>
    /// A claim counts when the reward command ran at the reward version or later, so 1.0.5 is too
    /// early. With skipped patches the list is incomplete, and the reward is taken as claimed even
    /// though only another command is visible.
    /// </summary>
    [Theory]
    [InlineData("AppUpdateRewardCommand", "1.1.0", 0, true)]
    [InlineData("AppUpdateRewardCommand", "1.0.5", 0, false)]
    [InlineData("SessionWinCommand", "1.1.0", 0, false)]
    [InlineData("SessionWinCommand", "1.1.0", 3, true)]
    public async Task TheUpdateRewardIsSentUntilItsClaimIsSeen(string cmd, string cv, int skippedPatchesCount, bool claimed)
    {
        Settings.Update.RewardVersion = new Version(1, 1);
        var tracking = new { initVer = "1.0.0" };
        var veteran = Record("ann", more: new { tracking });

        // The reward needs both a client at 1.1 or later and a player who began before it. The old
        // client and the new player each fail one of these.
        Assert.Null((await Apply(veteran, "1.0.0"))["afterUpdate"]);
        Assert.Null((await Apply(Record("new", more: new { tracking = new { initVer = "1.1.0" } }), "1.1.0"))["afterUpdate"]);
        Assert.Equal(20, (int?)(await Apply(veteran, "1.1.0"))["afterUpdate"]?["rewards"]?[0]?["simple"]?["count"]);

        var patchInfo = new { patches = new[] { new { cmd, cv } }, skippedPatchesCount };
        await Update(Record("ann", more: new { tracking, patchInfo }));
        // The veteran record carries no patch list, so the claim has to be remembered from the
        // upload before it.
        Assert.Equal(claimed, (await Apply(veteran, "1.1.0"))["afterUpdate"] is null);
    }

    [Fact]
    public async Task OnlyListedPlayersGetTheDeveloperTools()
    {
        Settings.DeveloperTools = ["ann"];
        // The grant is sealed and names its player and an expiry.
        var grant = Opened((await Apply(Record("ann")))["developerTools"]);

        Assert.Equal((true, "ann"), ((bool)grant["eligible"]!, (string?)grant["playerId"]));
        Assert.True((DateTimeOffset)grant["expires"]! > Start);
        Assert.Null((await Apply(Record("bob")))["developerTools"]);
    }

    /// <summary>
    /// The user id is a network prefix and the id, whether that came as a number or a string.
    /// Missing proof, as in the vkAuth row without an authKey, is refused.
    /// </summary>
    [Theory]
    [InlineData("""{"vkAuth":{"viewerId":7,"authKey":"k"}}""", "vk-7")]
    [InlineData("""{"okAuth":{"userId":7,"sessionKey":"s","authSig":"k"}}""", "ok-7")]
    [InlineData("""{"fsAuth":{"viewerId":7,"authKey":"k"}}""", "fs-7")]
    [InlineData("""{"mmAuth":{"params":{"vid":7,"sig":"k"}}}""", "mm-7")]
    [InlineData("""{"fbAuth":{"serverSigned":"7"}}""", "fb-7")]
    [InlineData("""{"mvAuth":{"userId":"7","sessionId":"s","sig":"k"}}""", "mv-7")]
    [InlineData("""{"vkAuth":{"viewerId":7}}""", null)]
    [InlineData("""{"igAuth":{"serverSigned":"1234.7"}}""", null)]
    public async Task WebPlayersAreNamedAfterTheirNetwork(string auth, string? userId)
    {
        var (status, reply) = await Send(GetPath, new { auth = JsonNode.Parse(auth), clientVersion = "1.0.0" });

        Assert.Equal((userId is null ? 403 : 200, userId), ((int)status, (string?)reply["userId"]));
        // Logging in creates no record, so there is no data until the first upload.
        Assert.Null(reply["data"]);
    }

    [Fact]
    public async Task ALoginToOurSiteAdoptsAnAnonymousRecordButNobodyElses()
    {
        var auth = new { mvAuth = new { userId = "7", sig = "k" } };
        await Update(Record("ann"));

        // The record of ann, already stored from her device, cannot be taken over by the site
        // login. The guest's can, and from then on the login answers with the guest's id, not with
        // mv-7.
        await AssertRefused(403, UpdatePath, new { auth, data = Sealed(Record("ann")) });
        await Post(UpdatePath, new { auth, data = Sealed(Record("guest-1", level: 16)) });

        Assert.Equal("guest-1", (string?)(await Post(GetPath, new { auth, clientVersion = "1.0.0" }))["userId"]);
    }

    private static IEnumerable<string> Ids(JsonNode reply) => Commands(reply).Select(command => (string)command!["id"]!);
}
