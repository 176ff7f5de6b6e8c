/*
 * Checks the event files that the backend serves, by setting the host's clock and fetching them
 * over HTTP. Two tests follow the schedule in "happenings" through time, and the third checks each
 * definition in "happenings-dev" against fixed shapes and limits. An event names its type in "tpe"
 * and keeps its details under a member of that name, which is how the checks find the block to
 * inspect.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vesperine.Backend.Tests.Events;

public class EventsServiceTests : BackendTest
{
    [Fact]
    public async Task OnAnyDateThereIsACompetitionAndAnotherEventToJoinAndIdsKeepTheirMeaning()
    {
        var seen = new ConcurrentDictionary<int, string>();
        var mixes = new HashSet<string>();
        // A step is 149 hours, which shares no factor with the 168 of a week, so the roughly 350
        // dates reach every hour of the week.
        for (var now = Start; now < Start.AddYears(6); now = now.AddDays(6).AddHours(5))
        {
            Host.Clock.Set(now);
            var events = await Events("happenings");
            // An event is open to join from its start to its pass, both included.
            var open = events.Where(item => Time(item, "start") <= now && now <= Time(item, "pass")).Select(Type).ToList();

            Assert.Contains("competition", open);
            Assert.Contains(open, type => type != "competition");
            Assert.Distinct(events.Select(item => (int)item["id"]!));
            // The first text seen under an id is kept and returned from then on, so an id that
            // later stands for anything different fails.
            Assert.All(events, item => Assert.Equal(item.ToJsonString(), seen.GetOrAdd((int)item["id"]!, item.ToJsonString())));
            // Sorted, so that the same types in another order count as one mix.
            mixes.Add(string.Join(',', open.Order()));
        }

        Assert.True(mixes.Count > 10);
    }

    [Fact]
    public async Task AnEventStaysInTheFileWhileItsLastJoinerCanStillPlayIt()
    {
        var rush = (await Events("happenings")).First(item => Type(item) == "goldRush");
        // Someone who joins at the very pass still has the full duration. With 2880 minutes, the
        // event must be listed two days after its pass.
        Host.Clock.Set(Time(rush, "pass").AddMinutes((int)rush["duration"]!["minutes"]!));

        Assert.Contains(await Events("happenings"), item => (int)item["id"]! == (int)rush["id"]!);
    }

    [Fact]
    public async Task EveryDefinitionFitsTheGamesScreens()
    {
        var events = await Events("happenings-dev");
        string[] live = ["chanceBracelet", "competition", "fortuneWheel", "goldPiggy", "goldRush", "sunflower"];
        // The list is exact, so a new type of event must be added here, and given a case below or
        // it will be checked as a competition.
        Assert.Equal(live, events.Select(Type).Distinct().Order(StringComparer.Ordinal));
        // Events without a competition block give null, which OfType drops.
        var targets = events.Select(item => (string?)item["competition"]?["target"]).OfType<string>();
        Assert.Equal(["detective", "star"], targets.Distinct().Order());

        foreach (var item in events)
        {
            var block = item[Type(item)]!;
            switch (Type(item))
            {
                case "sunflower":
                    Assert.Equal(4, List(block["levels"]).Count);
                    break;
                case "chanceBracelet":
                    Assert.Equal(Enumerable.Range(1, 7), List(block["gems"]).Select(gem => (int)gem["num"]!));
                    break;
                case "goldPiggy":
                    // The maximum is five thirds of the minimum: 300 goes with 500, as 500 * 3 and
                    // 300 * 5 are both 1500.
                    Assert.Equal((int)block["maxValue"]! * 3, (int)block["minValue"]! * 5);
                    break;
                case "goldRush":
                    Assert.False((bool)item["duration"]!["tillEnd"]!);
                    Assert.True((int)item["duration"]!["minutes"]! >= 2 * 24 * 60);
                    break;
                case "fortuneWheel":
                    AssertWheel(block);
                    break;
                // Only competitions get here, since the list above admits no other type without a
                // case.
                default:
                    Assert.True(Time(item, "end") - Time(item, "pass") >= TimeSpan.FromDays(2));
                    AssertLeagues(List(block["leagues"]), (int)block["groupSize"]!);
                    break;
            }
        }
    }

    private static void AssertWheel(JsonNode wheel)
    {
        // The number of goals sets the number of tiers, and each sector and jackpot needs one
        // reward per tier; a jackpot needs a probability for each as well.
        var tiers = List(wheel["goals"]).Count;
        var sectors = List(wheel["sectors"]);
        JsonNode[] jackpots = [wheel["jackpotRegular"]!, wheel["jackpotPaying"]!];

        Assert.True(tiers >= 2);
        Assert.Equal([2, 3, 4, 5, 6], sectors.Select(sector => (int)sector["num"]!));
        Assert.All(sectors.Concat(jackpots), sector => Assert.Equal(tiers, List(sector["rewards"]).Count));
        Assert.All(jackpots, jackpot => Assert.Equal(tiers, List(jackpot["probabilities"]).Count));
    }

    private static void AssertLeagues(List<JsonNode> leagues, int groupSize)
    {
        Assert.Equal(Enumerable.Range(1, leagues.Count), leagues.Select(league => (int)league["num"]!));
        // Nobody can drop out of the lowest league or climb out of the highest.
        Assert.Null(leagues[0]["placeDown"]);
        Assert.Null(leagues[^1]["placeUp"]);

        var places = Enumerable.Range(1, groupSize);
        // Pairs each league with each place of a group. A place must fall in exactly one reward
        // band, so bands 1 to 3 and 3 to 10 would fail at place 3, and a gap would fail too.
        foreach (var (league, place) in leagues.SelectMany(_ => places, (league, place) => (league, place)))
        {
            var band = Assert.Single(
                List(league["rewards"]), band => (int)band["placeMin"]! <= place && place <= (int)band["placeMax"]!);
            Assert.Equal("coin", (string?)Assert.Single(List(band["rewards"]))["simple"]?["itemId"]);
        }
    }

    private static string Type(JsonNode item) => (string)item["tpe"]!;

    private static DateTimeOffset Time(JsonNode item, string name) => (DateTimeOffset)item[name]!;

    /// <summary>
    /// Null entries are dropped, so they do not count towards the lengths that the checks compare.
    /// </summary>
    private static List<JsonNode> List(JsonNode? array) => [.. array!.AsArray().OfType<JsonNode>()];

    private async Task<List<JsonNode>> Events(string file) => List((await Get($"/events/{file}.json"))["events"]);
}
