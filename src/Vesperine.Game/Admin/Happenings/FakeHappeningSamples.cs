/*
 * Builds test definitions of live events that are already running when created. The rows table
 * holds samples, each with a caption, a type and an optional fill action. Sample.Create writes the
 * part common to all types, then lets fill add the block that belongs to the type. The blocks are
 * built anew on each fill, so two definitions made from one sample don't share them.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;

namespace Vesperine.Admin;

/// <summary>A small, playable definition of each kind of live event, for testers to start from.</summary>
public static class FakeHappeningSamples
{
    /// <summary>
    /// Shared by the wheel, the bracelet and the bonus offer; the gold rush sets its own minimum,
    /// 5.
    /// </summary>
    private const int MinPlayerLevel = 7;

    /// <summary>
    /// Goals with the coins they pay, in rising order. The sunflower and the season pass both read
    /// it, so a change here alters both samples.
    /// </summary>
    private static readonly (int goal, int coins)[] sunflowerLadder = [(1, 1), (3, 2), (10, 5), (25, 10)];

    /// <summary>The buttons, row by row; each fills a new definition's block.</summary>
    public static readonly Sample[][] rows =
    [
        [
            new("+ competition", HappeningType.competition, dto => dto.competition = Competition()),
            new("+ sunflower", HappeningType.sunflower, dto => dto.sunflower = Sunflower()),
            new("+ seasonPassSunflower", HappeningType.seasonPassSunflower, dto => dto.seasonPassSunflower = SeasonPass()),
            new("+ goldRush", HappeningType.goldRush, dto => dto.goldRush = GoldRush()),
        ],
        [
            new("+ fortuneWheel", HappeningType.fortuneWheel, dto => dto.fortuneWheel = FortuneWheel()),
            new("+ bracelet", HappeningType.chanceBracelet, dto => dto.chanceBracelet = Bracelet()),
            new("+ bonusOffer", HappeningType.bonusOffer, dto => dto.bonusOffer = BonusOffer()),
        ],
        [
            new("+ piggy", HappeningType.piggy, null),
            GoldPiggy(price: 3, skinId: 1, InAppProducts.vqPiggyFor3),
            GoldPiggy(price: 5, skinId: 2, InAppProducts.vqPiggyFor5),
            GoldPiggy(price: 10, skinId: 3, InAppProducts.vqPiggyFor10),
            GoldPiggy(price: 12, skinId: 4, InAppProducts.vqPiggyFor12),
        ],
    ];

    /// <summary>
    /// Both ends belong to the range: 1 to 50 and 51 to 100 together cover a group of 100 without
    /// gap or overlap.
    /// </summary>
    public static LeagueRewardDto Places(int first, int last, int coins) =>
        new() { placeMin = first, placeMax = last, rewards = Coins(coins) };

    private static List<RewardDto> Coins(int coins) => [RewardDto.CoinReward(coins)];

    /// <summary>
    /// The upper half of a group wins 50 coins in league 1, 100 in league 2 and 150 in league 3,
    /// while the lower half gets 1 coin. The place ranges end at groupSize, so change them
    /// together.
    /// </summary>
    private static CompetitionDto Competition() => new()
    {
        kind = 1,
        groupSize = 100,
        target = nameof(CompetitionTarget.detective),
        minGoal = new MinGoalDto { goal = 1 },
        leagues =
        [
            .. Enumerable.Range(1, 3)
                .Select(num => new LeagueDto { num = num, rewards = [Places(1, 50, 50 * num), Places(51, 100, 1)] }),
        ],
    };

    private static SunflowerDto Sunflower() => new()
    {
        levels = [.. sunflowerLadder.Select(step => new SunflowerLevelDto { goal = step.goal, rewards = Coins(step.coins) })],
    };

    /// <summary>
    /// The second reward of each step is twice the first: the step with goal 10 pays 5 coins and 10
    /// coins.
    /// </summary>
    private static SeasonPassSunflowerDto SeasonPass() => new()
    {
        levels =
        [
            .. sunflowerLadder.Select(step => new SeasonPassSunflowerLevelDto
            {
                goal = step.goal,
                rewards = Coins(step.coins),
                rewards2 = Coins(2 * step.coins),
            }),
        ],
    };

    private static GoldRushDto GoldRush() => new() { minPlayerLevel = 5, levelNum = 3, rewards = Coins(30) };

    /// <summary>
    /// The lists run in step: four goals, four rewards in each sector, and four probabilities and
    /// rewards in each jackpot, so a new goal means a new entry in all of them. The sector
    /// probabilities add up to 100 (28 + 24 + 20 + 16 + 12), so raising one means lowering another
    /// to keep the total.
    /// </summary>
    private static FortuneWheelDto FortuneWheel() => new()
    {
        minPlayerLevel = MinPlayerLevel,
        goals = [1, 5, 10, 25],
        sectors =
        [
            new() { num = 2, rewards = [1, 2, 3, 4], probability = 28 },
            new() { num = 3, rewards = [2, 3, 4, 5], probability = 24 },
            new() { num = 4, rewards = [3, 4, 5, 6], probability = 20 },
            new() { num = 5, rewards = [4, 5, 6, 7], probability = 16 },
            new() { num = 6, rewards = [5, 6, 7, 8], probability = 12 },
        ],
        jackpotPaying = new() { probabilities = [3, 0.3f, 0.03f, 0.003f], rewards = [50, 100, 150, 300] },
        jackpotRegular = new() { probabilities = [10, 1, 0.1f, 0.01f], rewards = [50, 100, 150, 300] },
    };

    /// <summary>
    /// The gem's number serves three times: gem 3 has a count of 3 and pays 3 coins. The
    /// probability is the same for all seven.
    /// </summary>
    private static BraceletDto Bracelet() => new()
    {
        minPlayerLevel = MinPlayerLevel,
        gems =
        [
            .. Enumerable.Range(1, 7)
                .Select(num => new BraceletGemDto { num = num, count = num, probability = 0.1f, rewards = Coins(num) }),
        ],
    };

    /// <summary>
    /// Each group of players gets a list with a single product, and both the pack and the bonus
    /// grow from nonPaying to others.
    /// </summary>
    private static BonusOfferDto BonusOffer()
    {
        return new()
        {
            minPlayerLevel = MinPlayerLevel,
            nonPaying = Pack(InAppProducts.vqCoinsFor1, bonus: 1),
            priceHunters = Pack(InAppProducts.vqCoinsFor5, bonus: 2),
            lowPaying = Pack(InAppProducts.vqCoinsFor10, bonus: 3),
            highPaying = Pack(InAppProducts.vqCoinsFor20, bonus: 5),
            others = Pack(InAppProducts.vqCoinsFor40, bonus: 6),
        };

        // The definition keeps just the product's id, not the product itself.
        static BonusOfferProductDto[] Pack(InAppProduct pack, int bonus) => [new() { productId = pack.productId, bonus = bonus }];
    }

    /// <summary>
    /// Adds the price to the name that Create has already set, so that the four variants can be
    /// told apart: at price 5, "fake-goldPiggy12" becomes "fake-goldPiggy12_5". This relies on fill
    /// running after the common part.
    /// </summary>
    private static Sample GoldPiggy(int price, int skinId, InAppProduct product) =>
        new($"+ goldPiggy({price})", HappeningType.goldPiggy, dto =>
        {
            dto.name += $"_{price}";
            dto.goldPiggy = new() { skinId = skinId, minValue = 10, maxValue = 15, coinsPerLevel = 5, productId = product.productId };
        });

    /// <summary>
    /// The fill action may be null, as for piggy, whose definition then has the common part alone.
    /// </summary>
    public sealed record Sample(string title, HappeningType type, Action<HappeningMetaDto>? fill)
    {
        /// <summary>A definition that began an hour ago and lasts for two days.</summary>
        public HappeningMetaDto Create(int id, DateTimeOffset now)
        {
            // If now is noon on Monday, start is 11:00 that day and end is noon on Wednesday, 49
            // hours in all. Starting in the past makes the event current at once. A competition
            // also gets a pass time, here noon on Tuesday; for other types it stays null.
            var dto = new HappeningMetaDto
            {
                id = id,
                fake = true,
                tpe = type.ToString(),
                name = $"fake-{type}{GUITools.Text(id)}",
                start = AdmGui.Iso(now.AddHours(-1)),
                pass = type == HappeningType.competition ? AdmGui.Iso(now.AddDays(1)) : null,
                end = AdmGui.Iso(now.AddDays(2)),
                duration = new HappeningPeriodDto { tillEnd = true },
            };
            // Must come last, since a fill action may extend the common fields and not only set
            // its own block.
            fill?.Invoke(dto);
            return dto;
        }
    }
}
