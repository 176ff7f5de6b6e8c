namespace Vesperine.Events;

/// <summary>The sectors of the wheel for one spin. The first is the jackpot.</summary>
public sealed record FortuneWheelTier(IReadOnlyList<FortuneWheelTierSector> sectors)
{
    private static readonly Log log = Log.create(nameof(FortuneWheelTier));

    public int JackpotReward => sectors[0].coinsReward;

    public float totalProbability => sectors.Sum(sector => sector.probability);

    /// <summary>The index of the sector that takes a draw from 0 to <see cref="totalProbability"/>.</summary>
    public int SectorAt(float draw)
    {
        var lastWithChance = sectors.Count - 1;
        for (var i = 0; i < sectors.Count; i++)
        {
            var probability = sectors[i].probability;
            if (draw < probability)
            {
                return i;
            }

            draw -= probability;
            if (probability > 0)
            {
                lastWithChance = i;
            }
        }

        // The very top of the range, or rounding, slips past every sector.
        log.warn("Invalid random number");
        return lastWithChance;
    }
}

/// <summary>A sector: its number from 1, its absolute chance and its prize.</summary>
public sealed record FortuneWheelTierSector(int num, float probability, int coinsReward);
