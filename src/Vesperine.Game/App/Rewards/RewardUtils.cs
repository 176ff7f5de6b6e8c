namespace Vesperine.AppCore;

/// <summary>Builds rewards from their descriptions and grants them.</summary>
public static class RewardUtils
{
    public static void ApplyRewards(Player player, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            reward.Apply(player);
        }
    }

    /// <summary>The function from an amount to the reward that <paramref name="dtoItemId"/> names.</summary>
    /// <exception cref="ArgumentException">The text names nothing that can be granted.</exception>
    public static Func<int, Reward> RewardFactoryFromDtoItemId(string dtoItemId) => dtoItemId switch
    {
        LifeReward.Id => static amount => new LifeReward(amount),
        UnlimitedLivesReward.Id => static seconds => new UnlimitedLivesReward(seconds),
        nameof(ItemId.coin) => ItemReward.Coins,
        _ when Enum.IsDefined(typeof(ItemId), dtoItemId) => amount => new ItemReward(Enum.Parse<ItemId>(dtoItemId), amount),
        _ => throw new ArgumentException($"Unknown reward item: {dtoItemId}", nameof(dtoItemId)),
    };

    public static Func<int, Reward> RewardFactoryFromItemId(ItemId itemId) => RewardFactoryFromDtoItemId(itemId.ToString());

    public static Reward SimpleRewardFromDto(RewardDto dto)
    {
        Requirements.Require(dto.weighted is null, "Cannot parse weighted reward as simple reward");
        var simple = dto.simple ?? throw new InvalidOperationException("Null simple reward");
        return RewardFactoryFromDtoItemId(simple.itemId)(simple.count);
    }
}
