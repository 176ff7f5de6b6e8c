/*
 * Checks how event definitions turn from JSON into HappeningMeta objects, and the rules those
 * objects then apply: time window, rank and level, duration, leagues, wheel tiers and bonus
 * products. Load and One feed JSON straight to BuildMetas, without download or cache, while other
 * tests build one kind's part directly from its dto.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class HappeningMetaTests : EventsTest
{
    /// <summary>
    /// The start is written with an offset of three hours and equals midnight UTC, the Start below,
    /// so a parser that ignored the offset would be noticed.
    /// </summary>
    private const string Window = """
        "start": "2030-01-01T03:00:00+03:00", "end": "2030-01-10T00:00:00Z", "duration": {"minutes": 60}
        """;

    private static readonly DateTimeOffset Start = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Broken data is skipped with an error, while kinds this client doesn't know, newer client
    /// versions and null entries are skipped silently. An empty duration is accepted, a missing one
    /// isn't. The good events 1 and 2 surround the bad one and come back as 2, 1, because January
    /// precedes February.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 9, "tpe": "sunflower", "start": "2030-01-01", "end": "2030-01-02"}""", "no duration")]
    [InlineData("""{"id": 9, "tpe": "sunflower", "start": "soon", "end": "2030-01-02", "duration": {}}""", "'soon'")]
    [InlineData("""{"id": "nine", "tpe": "sunflower"}""", "unreadable event")]
    [InlineData($$"""{"id": 9, "tpe": "sunflower", {{Window}}, "minClientVersion": "new"}""", "Version string")]
    [InlineData($$"""{"id": 9, "tpe": "sunflower", {{Window}}, "minClientVersion": "999.0"}""", null)]
    [InlineData($$"""{"id": 9, "tpe": "Sunflower", {{Window}} }""", null)]
    [InlineData($$"""{"id": 9, "tpe": "77", {{Window}} }""", null)]
    [InlineData($$"""{"id": 9, "tpe": "piggy", {{Window}} }""", null)]
    [InlineData($$"""{"id": 9, "tpe": "competition", {{Window}} }""", null)]
    [InlineData($$"""{"id": 9, "tpe": "fortuneWheel", {{Window}}, "fortuneWheel": {"goals": [1]} }""", "no sectors")]
    [InlineData($$"""
        {"id": 9, "tpe": "fortuneWheel", {{Window}}, "fortuneWheel": {"goals": [1], "sectors": [],
         "jackpotRegular": {"probabilities": [1], "rewards": [1]}, "jackpotPaying": {"probabilities": [1], "rewards": [1]} } }
        """, null)]
    [InlineData("null", null)]
    public void AnUnusableDefinitionIsSkippedAndTheRestLoadInStartOrder(string bad, string? error)
    {
        if (error is not null)
        {
            host.ExpectError(error);
        }

        var metas = Load(
            """{"id": 1, "tpe": "3", "start": "2030-02-01T00:00:00Z", "end": "2030-03-01T00:00:00Z", "duration": {}}""",
            bad,
            $$"""{"id": 2, "tpe": "goldPiggy", {{Window}} }""");

        Assert.Equal([2, 1], metas.Select(meta => meta.id));
        Assert.Equal(Start, metas[0].start);
    }

    /// <summary>
    /// The pass time is 24 hours after the start and still counts: 86400 seconds are accepted,
    /// 86401 are not. The definition names no rank or level, so the limits of 2 and 13 are the
    /// defaults. A refusal is the left side of the verdict.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 13, "not started yet")]
    [InlineData(0, 2, 13, null)]
    [InlineData(24 * 3600, 2, 13, null)]
    [InlineData(24 * 3600 + 1, 2, 13, "already passed")]
    [InlineData(0, 1, 13, "minRank 1 not reached 2")]
    [InlineData(0, 2, 12, "minLevel 12 not reached 13")]
    public void ActivationNeedsTheWindowTheRankAndTheLevel(int seconds, int rank, int level, string? refusal)
    {
        var meta = One("sunflower", """ "pass": "2030-01-02T00:00:00Z" """);
        var player = new Player("me") { progress = { rank = rank, level = level } };

        var verdict = meta.CanActivateNewEvent(Start.AddSeconds(seconds), player);

        Assert.Equal(refusal, verdict.IsLeft ? verdict.GetLeft() : null);
    }

    /// <summary>
    /// The last moment, activation plus 60 minutes, still belongs to the event, and a millisecond
    /// later it is finished. The competition shows its pass time instead, with no minutes added to
    /// the activation.
    /// </summary>
    [Fact]
    public void AnEventLastsFromItsActivationAndACompetitionCountsDownToItsPassTime()
    {
        var record = new PlayerHappening(1, Start.AddDays(1));
        var end = record.activated.AddMinutes(60);
        var sunflower = One("sunflower", """ "pass": "2030-01-02T00:00:00Z" """);
        var competition = One("competition", """ "pass": "2030-01-02T00:00:00Z", "competition": {"target": "star"} """);

        Assert.False(sunflower.IsFinished(record, end));
        Assert.True(sunflower.IsFinished(record, end.AddMilliseconds(1)));
        Assert.Equal(end, sunflower.GetDisplayFinishTime(record.activated));
        Assert.Equal(Start.AddDays(1), competition.GetDisplayFinishTime(record.activated));
    }

    /// <summary>
    /// Places up to 3 move up and places from 40 move down, so in league 2 place 3 leads to 3,
    /// place 4 stays and place 40 leads to 1. The result is kept within 1 to 3, also for a player
    /// who comes from league 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(1, 40, 1)]
    [InlineData(2, 3, 3)]
    [InlineData(2, 4, 2)]
    [InlineData(2, 40, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(7, 1, 3)]
    public void AFinalPlaceLeadsOnlyToALeagueThatExists(int league, int place, int expected)
    {
        var rules = new HappeningMetaCompetition(new()
        {
            target = "star",
            leagues = [.. Enumerable.Range(1, 3).Select(num => new LeagueDto { num = num, placeUp = 3, placeDown = 40 })],
        });

        Assert.Equal(expected, rules.GetNextLeagueNum(league, place));
    }

    /// <summary>
    /// Goals past the list repeat the last step, 25 - 10 = 15, which gives 40 and 55, and tier -1
    /// starts at 0. A jackpot of 5 percent leaves 0.95 for the others, shared 1 to 3 as 0.2375 and
    /// 0.7125. Tier 9 uses the last reward of each list, and a paying player gets the paying
    /// jackpot.
    /// </summary>
    [Fact]
    public void TheWheelSharesWhatTheJackpotLeavesAndItsGoalsGoOn()
    {
        var wheel = new HappeningMetaFortuneWheel(JsonHelper.Deserialize<FortuneWheelDto>("""
            {
              "goals": [10, 25],
              "sectors": [{"num": 2, "rewards": [1, 2], "probability": 1}, {"num": 3, "rewards": [3, 4], "probability": 3}],
              "jackpotRegular": {"probabilities": [5, 5], "rewards": [100, 200]},
              "jackpotPaying": {"probabilities": [10, 10], "rewards": [150, 300]}
            }
            """));

        Assert.Equal([0, 10, 25, 40, 55], Enumerable.Range(-1, 5).Select(wheel.GetTierGoal));
        Assert.Equal([0.05, 0.2375, 0.7125], wheel.GetTierSectors(0, false).sectors.Select(s => Math.Round(s.probability, 4)));
        Assert.Equal([300, 2, 4], wheel.GetTierSectors(9, paying: true).sectors.Select(sector => sector.coinsReward));
    }

    /// <summary>
    /// The bad product is in another segment, yet the good one is lost too: the offer is taken
    /// whole or not at all.
    /// </summary>
    [Fact]
    public void OneBadProductEmptiesABonusOffer()
    {
        BonusOfferProductDto[] good = [new() { productId = "vq.coins_for_5", bonus = 40 }];
        var sound = new HappeningMetaBonusOffer(new() { nonPaying = good });
        var broken = new HappeningMetaBonusOffer(new() { nonPaying = good, others = [new() { productId = "vq.test" }] });

        Assert.Equal("vq.bonus_for_5", Assert.Single(sound.nonPaying!).bonusOfferProductId);
        Assert.Null(broken.nonPaying);
        host.ExpectError("Invalid bonus offer");
    }

    private static List<HappeningMeta> Load(params string[] events) =>
        HappeningModule.BuildMetas(JsonHelper.Deserialize<HappeningsMetaDto>($$"""{"events": [{{string.Join(',', events)}}]}"""));

    /// <summary>
    /// The members are pasted in as JSON text. A definition that gets skipped fails here, not later
    /// as a missing object.
    /// </summary>
    private static HappeningMeta One(string kind, string members) =>
        Assert.Single(Load($$"""{"id": 1, "tpe": "{{kind}}", {{Window}}, {{members}} }"""));
}
