/*
 * Plays competitions from the player's side: records are uploaded, the commands in the reply name
 * a group, and the group's scores and players are then read back. Upload sends one record and
 * returns the commands, Join expects exactly one command and takes the group from it, and Scores
 * reads the table. All tests use the competition that runs at Start, and move the host's clock
 * when they need its end.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vesperine.Backend.Events;

namespace Vesperine.Backend.Tests.Competitions;

public class CompetitionTests : BackendTest
{
    private const string ScoresPath = "/api/v1/competition_group-scores";

    /// <summary>
    /// Looks at Start and not at the host's clock, so it stays the same competition after a test
    /// moves the time. Single fails unless exactly one matches.
    /// </summary>
    private Occurrence Running =>
        Host.Services.Schedule.Between(Start, Start).Single(item => item.Series.Type == "competition" && item.Pass > Start);

    [Fact]
    public async Task AQualifiedPlayerIsToldTheGroupUntilTheRecordShowsIt()
    {
        Assert.Empty(await Upload("ann", score: 0));

        var command = Assert.Single(await Upload("ann", score: 300))!;
        Assert.Equal(("assignCompetitionGroup", Running.Id), ((string?)command["name"], (int)command["data"]!["competitionId"]!));

        // The upload after the restart still carries no group, so the same command must come
        // again; once the record names the group, the command stops.
        await Restart();
        Assert.Equal(command.ToJsonString(), Assert.Single(await Upload("ann", score: 600))!.ToJsonString());
        Assert.Empty(await Upload("ann", score: 600, groupId: (string?)command["data"]!["groupId"]));

        // One second after the pass, a score that qualified earlier no longer brings a group.
        Host.Clock.Set(Running.Pass.AddSeconds(1));
        Assert.Empty(await Upload("late", score: 300));
    }

    [Fact]
    public async Task PlayersOfOneLeagueShareAGroupUntilItIsFull()
    {
        var group = await Join("ann");
        Assert.Equal(group, await Join("bob", score: 777));
        Assert.NotEqual(group, await Join("cy", league: 2));

        var scores = await Scores("ann", group);
        var reply = await Post("/api/v1/competition_group-players", new { auth = DeviceAuth("ann"), groupId = group });
        var players = reply["players"]!;
        // Only ann and bob have joined, yet the table has 30 rows: the backend fills the other 28
        // seats with rivals.
        Assert.Equal((30, 777), (scores.Count, scores["bob"]));
        Assert.Equal(scores.Keys.Order(), players.AsObject().Select(player => player.Key).Order());
        Assert.Equal("Nick of bob", (string?)players["bob"]!["nick"]);

        // Refused in turn: a player of another group, a request without credentials, and a group
        // that does not exist.
        await AssertRefused(403, ScoresPath, new { auth = DeviceAuth("cy"), groupId = group });
        await AssertRefused(403, ScoresPath, new { groupId = group });
        await AssertRefused(403, ScoresPath, new { auth = DeviceAuth("ann"), groupId = "no-such-group" });

        // Ann and bob hold seats 1 and 2, so 28 more players fill the group, and the next one must
        // land elsewhere.
        for (var seat = 3; seat <= 30; seat++)
        {
            Assert.Equal(group, await Join($"player-{seat}"));
        }

        Assert.NotEqual(group, await Join("one-too-many"));
    }

    [Fact]
    public async Task OtherMembersGetANickOfTwelveCharactersWhateverTheRecordHolds()
    {
        // Length counts characters as a reader sees them: "e" with its combining accent is two
        // chars but one character, so twelve of them take 24 chars, and the joined family emoji
        // must not be cut apart. The overlong Facebook id is dropped, not shortened.
        string Repeated(string character, int times) => string.Concat(Enumerable.Repeat(character, times));
        (string Nick, string Shown, string? FacebookId, string? FacebookIdShown)[] members =
        [
            ("Ann", "Ann", "10150000000000001", "10150000000000001"),
            ("Twelve chars", "Twelve chars", null, null),
            (Repeated("e\u0301", 100_000), Repeated("e\u0301", 12), Repeated("7", 100_000), null),
            (Repeated("👩‍👩‍👧", 50_000), Repeated("👩‍👩‍👧", 12), null, null),
            (new string('n', 3 << 20), new string('n', 12), null, null),
        ];

        var group = await Join("watcher");
        for (var i = 0; i < members.Length; i++)
        {
            Assert.Equal(group, await Join($"p{i}", nick: members[i].Nick, facebookId: members[i].FacebookId));
        }

        // Posted without the Post helper because the length of the raw reply is checked: at most
        // 8192 characters, although the records hold millions.
        using var reply = await Client.PostAsJsonAsync(
            Host.BaseUrl + "/api/v1/competition_group-players", new { auth = DeviceAuth("watcher"), groupId = group });
        var text = await reply.Content.ReadAsStringAsync();
        var players = JsonNode.Parse(text)!["players"]!;

        Assert.InRange(text.Length, 1, 8 << 10);
        for (var i = 0; i < members.Length; i++)
        {
            Assert.Equal(members[i].Shown, (string?)players[$"p{i}"]!["nick"]);
            Assert.Equal(members[i].FacebookIdShown, (string?)players[$"p{i}"]!["fbUserId"]);
            // The shortening applies to what others see; the stored record keeps the full nick.
            Assert.Equal(members[i].Nick, Host.Services.Players.Find($"p{i}")!.Nick);
        }
    }

    [Fact]
    public async Task RivalsRiseCanBeBeatenAndFreezeAtThePass()
    {
        var group = await Join("ann");
        var opening = await Scores("ann", group);
        var latest = opening;
        while (Host.Clock.GetUtcNow() < Running.Pass)
        {
            Host.Clock.Advance(TimeSpan.FromHours(6));
            var scores = await Scores("ann", group);
            // The lookup throws for a player who was not there before, so this also proves that
            // nobody new appears.
            Assert.All(scores, row => Assert.True(row.Value >= latest[row.Key]));
            latest = scores;
        }

        const int pointsOfAWin = 330;
        // The last step of the loop lands on or after the pass, so latest holds the final scores.
        // The best must have grown, but to no more than 45 wins, or 14850 points.
        Assert.InRange(latest.Values.Max(), opening.Values.Max() + 1, 45 * pointsOfAWin);
        Assert.All(opening.Values, score => Assert.InRange(score, 1, 5 * pointsOfAWin));

        Host.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(latest, await Scores("ann", group));
    }

    private async Task<JsonArray> Upload(
        string userId, int score, string? groupId = null, int league = 1, string? nick = null, string? facebookId = null)
    {
        // The league is stored under the kind of the running competition, while score and group go
        // with its id; a null groupId stands for a player who has not recorded a group.
        var competitions = new
        {
            persistent = new[] { new { kind = Running.Block.GetProperty("kind").GetInt32(), leagueNum = league } },
            active = new[] { new { id = Running.Id, groupId, score } },
        };
        var social = new { nick = nick ?? $"Nick of {userId}" };
        var facebook = new { user = new { id = facebookId } };
        return Commands(await Update(Record(userId, more: new { competitions, social, facebook })));
    }

    /// <summary>
    /// The default score of 300 is enough to qualify. A player whose upload brings no command fails
    /// here.
    /// </summary>
    private async Task<string> Join(string userId, int score = 300, int league = 1, string? nick = null, string? facebookId = null) =>
        (string)Assert.Single(await Upload(userId, score, league: league, nick: nick, facebookId: facebookId))!["data"]!["groupId"]!;

    private async Task<Dictionary<string, int>> Scores(string userId, string groupId) =>
        (await Post(ScoresPath, new { auth = DeviceAuth(userId), groupId }))["scores"].Deserialize<Dictionary<string, int>>()!;
}
