using System.Text.Json;
using System.Text.Json.Nodes;
using Vesperine.Backend.Events;

namespace Vesperine.Backend.Tests.Competitions;

public class CompetitionTests : BackendTest
{
    private const string ScoresPath = "/api/v1/competition_group-scores";

    private Occurrence Running =>
        Host.Services.Schedule.Between(Start, Start).Single(item => item.Series.Type == "competition" && item.Pass > Start);

    [Fact]
    public async Task AQualifiedPlayerIsToldTheGroupUntilTheRecordShowsIt()
    {
        Assert.Empty(await Upload("ann", score: 0));

        var command = Assert.Single(await Upload("ann", score: 300))!;
        Assert.Equal(("assignCompetitionGroup", Running.Id), ((string?)command["name"], (int)command["data"]!["competitionId"]!));

        await Restart();
        Assert.Equal(command.ToJsonString(), Assert.Single(await Upload("ann", score: 600))!.ToJsonString());
        Assert.Empty(await Upload("ann", score: 600, groupId: (string?)command["data"]!["groupId"]));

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
        Assert.Equal((30, 777), (scores.Count, scores["bob"]));
        Assert.Equal(scores.Keys.Order(), players.AsObject().Select(player => player.Key).Order());
        Assert.Equal("Nick of bob", (string?)players["bob"]!["nick"]);

        await AssertRefused(403, ScoresPath, new { auth = DeviceAuth("cy"), groupId = group });
        await AssertRefused(403, ScoresPath, new { groupId = group });
        await AssertRefused(403, ScoresPath, new { auth = DeviceAuth("ann"), groupId = "no-such-group" });

        for (var seat = 3; seat <= 30; seat++)
        {
            Assert.Equal(group, await Join($"player-{seat}"));
        }

        Assert.NotEqual(group, await Join("one-too-many"));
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
            Assert.All(scores, row => Assert.True(row.Value >= latest[row.Key]));
            latest = scores;
        }

        const int pointsOfAWin = 330;
        Assert.InRange(latest.Values.Max(), opening.Values.Max() + 1, 45 * pointsOfAWin);
        Assert.All(opening.Values, score => Assert.InRange(score, 1, 5 * pointsOfAWin));

        Host.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(latest, await Scores("ann", group));
    }

    private async Task<JsonArray> Upload(string userId, int score, string? groupId = null, int league = 1)
    {
        var competitions = new
        {
            persistent = new[] { new { kind = Running.Block.GetProperty("kind").GetInt32(), leagueNum = league } },
            active = new[] { new { id = Running.Id, groupId, score } },
        };
        return Commands(await Update(Record(userId, more: new { competitions, social = new { nick = $"Nick of {userId}" } })));
    }

    private async Task<string> Join(string userId, int score = 300, int league = 1) =>
        (string)Assert.Single(await Upload(userId, score, league: league))!["data"]!["groupId"]!;

    private async Task<Dictionary<string, int>> Scores(string userId, string groupId) =>
        (await Post(ScoresPath, new { auth = DeviceAuth(userId), groupId }))["scores"].Deserialize<Dictionary<string, int>>()!;
}
