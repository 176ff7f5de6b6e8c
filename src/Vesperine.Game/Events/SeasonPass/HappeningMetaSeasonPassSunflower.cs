using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The ladder of goals of a season-pass sunflower, with a free and a premium gift on each step.</summary>
public sealed class HappeningMetaSeasonPassSunflower(SeasonPassSunflowerDto dto)
{
    public readonly IReadOnlyList<SeasonPassSunflowerLevel> levels = [.. (dto.levels ?? []).Select(ToLevel)];

    private static SeasonPassSunflowerLevel ToLevel(SeasonPassSunflowerLevelDto dto) =>
        new(dto.goal, UnresolvedRewardList.FromDto(dto.rewards), UnresolvedRewardList.FromDto(dto.rewards2));
}

/// <summary>A sunflower goal with the gift of the premium track.</summary>
public sealed record SeasonPassSunflowerLevel(int goal, UnresolvedRewardList rewards, UnresolvedRewardList seasonPassRewards)
    : SunflowerLevel(goal, rewards);

/// <summary>The season-pass block of the events file.</summary>
public sealed class SeasonPassSunflowerDto
{
    public List<SeasonPassSunflowerLevelDto>? levels;
}

/// <summary>A season-pass goal in the events file; <c>rewards2</c> is the premium track.</summary>
public sealed class SeasonPassSunflowerLevelDto
{
    public int goal;
    public List<RewardDto>? rewards;
    public List<RewardDto>? rewards2;
}
