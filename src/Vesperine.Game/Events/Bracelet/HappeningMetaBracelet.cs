using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The row of gems of a chance bracelet.</summary>
public sealed class HappeningMetaBracelet
{
    public readonly int minPlayerLevel;
    public readonly IReadOnlyList<BraceletGem> gems;

    public HappeningMetaBracelet(BraceletDto dto)
    {
        minPlayerLevel = dto.minPlayerLevel;
        List<BraceletGem> row = [];
        var goal = 0;
        foreach (var gem in dto.gems ?? [])
        {
            goal += gem.count;
            row.Add(new(gem.num, gem.count, UnresolvedRewardList.FromDto(gem.rewards), goal, gem.probability));
        }

        gems = row;
    }

    public static CurrentGemStatus GetCurrentState(ActiveHappening? ah)
    {
        if (ah is null)
        {
            return default;
        }

        var state = ah.state.chanceBracelet;
        var nextGoal = ah.meta.chanceBracelet?.GetGemGoal(state.level) ?? 0;
        var prevGoal = ah.meta.chanceBracelet?.GetGemGoal(state.level - 1) ?? 0;
        return new(nextGoal, Math.Min(state.progress, nextGoal), state.level, prevGoal);
    }

    public BraceletGem? GetGemData(int gemIndex) => gems.ElementAtOrDefault(gemIndex);

    public int GetGemGoal(int gemIndex) => GetGemData(gemIndex)?.goal ?? 0;

    /// <summary>Where a player stands with the gem that is being collected.</summary>
    public readonly record struct CurrentGemStatus(int nextGoal, int currentProgress, int currentLevel, int prevGoal);
}

/// <summary>A place in the bracelet. It takes <c>count</c> finds; <c>goal</c> is the running total of finds.</summary>
public sealed record BraceletGem(int num, int count, UnresolvedRewardList rewards, int goal, float probability)
{
    public int gemIndex => num - 1;

    public int gemCoins => ItemReward.CountItemVisitor.CountCoins(rewards.Resolve());
}

/// <summary>The bracelet block of the events file.</summary>
public sealed class BraceletDto
{
    public int minPlayerLevel;
    public BraceletGemDto[]? gems;
}

/// <summary>A gem in the events file.</summary>
public sealed class BraceletGemDto
{
    public int num;
    public int count;
    public float probability;
    public List<RewardDto>? rewards;
}
