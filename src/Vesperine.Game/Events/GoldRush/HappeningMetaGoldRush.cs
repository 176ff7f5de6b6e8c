using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The challenge of a gold rush: so many new levels in a day, for a coin reward.</summary>
public sealed class HappeningMetaGoldRush(GoldRushDto dto)
{
    public readonly int minPlayerLevel = dto.minPlayerLevel;
    public readonly int levelNum = dto.levelNum;
    public readonly UnresolvedRewardList rewards = UnresolvedRewardList.FromDto(dto.rewards);

    /// <summary>Only the simple coin rewards are paid.</summary>
    public int coins => ItemReward.CountItemVisitor.CountCoins(rewards.GetSimpleRewards());
}

/// <summary>The gold rush block of the events file.</summary>
public sealed class GoldRushDto
{
    public int minPlayerLevel;
    public int levelNum;
    public List<RewardDto>? rewards;
}
