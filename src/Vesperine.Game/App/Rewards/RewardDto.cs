namespace Vesperine.AppCore;

/// <summary>A reward as event definitions and the server describe it: either fixed or one choice of a random group.</summary>
public sealed class RewardDto
{
    public SimpleRewardDto? simple;
    public WeightedRewardDto? weighted;

    public static RewardDto SimpleReward(string itemId, int amount) =>
        new() { simple = new SimpleRewardDto { itemId = itemId, count = amount } };

    public static RewardDto CoinReward(int amount) => SimpleReward(nameof(ItemId.coin), amount);
}

public sealed class SimpleRewardDto
{
    public string itemId = "";
    public int count;
}

public sealed class WeightedRewardDto
{
    public string itemId = "";

    /// <summary>Entries with the same group form one random choice.</summary>
    public int group;
    public int weight;
    public int min;
    public int max;
}
