namespace Vesperine.AppCore;

/// <summary>One random choice among rewards, each as likely as its share of the total weight.</summary>
public sealed class WeightedGroup
{
    private readonly List<WeightedReward> weightedRewards = [];
    private int totalWeight;

    public void Add(WeightedReward wr)
    {
        weightedRewards.Add(wr);
        totalWeight += wr.weight;
    }

    public int GetTotalWeight() => totalWeight;

    public IReadOnlyList<WeightedReward> GetWeightedRewards() => weightedRewards;

    public Reward Choose()
    {
        var roll = Rng.Range(0, totalWeight);
        foreach (var entry in weightedRewards)
        {
            if (roll < entry.weight)
            {
                return entry.rewardFactory(Rng.Range(entry.min, entry.max + 1));
            }

            roll -= entry.weight;
        }

        throw new InvalidOperationException("The reward group has no weight to choose by");
    }
}

/// <summary>One entry of group <paramref name="grp"/>; its amount is drawn from min to max, both included.</summary>
public sealed record WeightedReward(Func<int, Reward> rewardFactory, int grp, int weight, int min, int max);
