namespace Vesperine.Events;

/// <summary>The goals of a fortune wheel and, for each, the prizes and chances of its sectors.</summary>
public sealed class HappeningMetaFortuneWheel
{
    /// <summary>The total of new levels that earns each tier's spin.</summary>
    public readonly int[] goals;
    public readonly IReadOnlyList<FortuneWheelTier> tierRegular;
    public readonly IReadOnlyList<FortuneWheelTier> tiersPaying;
    public readonly int sectorsCount;

    public HappeningMetaFortuneWheel(FortuneWheelDto dto)
    {
        goals = dto.goals is { Length: > 0 } ? dto.goals : throw new FormatException("The fortune wheel has no goals");
        var sectors = dto.sectors ?? throw new FormatException("The fortune wheel has no sectors");
        tierRegular = BuildTiers(sectors, dto.jackpotRegular);
        tiersPaying = BuildTiers(sectors, dto.jackpotPaying);
        sectorsCount = tierRegular[0].sectors.Count;
    }

    public int baseTiersCount => tierRegular.Count;

    /// <summary>Past the last goal, the goals go on by the last step.</summary>
    public int GetTierGoal(int tierIdx)
    {
        if (tierIdx < 0)
        {
            return 0;
        }

        if (tierIdx < goals.Length)
        {
            return goals[tierIdx];
        }

        // A step of nothing would hand out spins without end.
        var step = Math.Max(1, goals[^1] - GetTierGoal(goals.Length - 2));
        return goals[^1] + (tierIdx - goals.Length + 1) * step;
    }

    /// <summary>Past the last tier, the wheel keeps the last tier's prizes.</summary>
    public FortuneWheelTier GetTierSectors(int tierIdx, bool paying) =>
        (paying ? tiersPaying : tierRegular)[Math.Clamp(tierIdx, 0, baseTiersCount - 1)];

    private List<FortuneWheelTier> BuildTiers(List<FortuneWheelSectorDto> configured, FortuneWheelJackpotDto? jackpot)
    {
        if (jackpot is null)
        {
            throw new FormatException("The fortune wheel has no jackpot");
        }

        var totalWeight = configured.Sum(sector => sector.probability);
        List<FortuneWheelTier> tiers = [];
        for (var tier = 0; tier < goals.Length; tier++)
        {
            var jackpotChance = OfTier(jackpot.probabilities, tier) / 100;
            List<FortuneWheelTierSector> sectors = [new(1, jackpotChance, OfTier(jackpot.rewards, tier))];
            foreach (var sector in configured)
            {
                Requirements.Require(sector.num == sectors.Count + 1, "Wrong fortune wheel sector number");
                var chance = totalWeight > 0 ? (1 - jackpotChance) * sector.probability / totalWeight : 0;
                sectors.Add(new(sector.num, chance, OfTier(sector.rewards, tier)));
            }

            tiers.Add(new(sectors));
        }

        return tiers;
    }

    private static T OfTier<T>(T[]? values, int tier) =>
        tier < values?.Length ? values[tier] : throw new FormatException($"The fortune wheel lacks a value for tier {tier}");
}
