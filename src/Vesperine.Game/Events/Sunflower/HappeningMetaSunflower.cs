using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The ladder of goals of a sunflower event.</summary>
public sealed class HappeningMetaSunflower(SunflowerDto dto)
{
    public readonly IReadOnlyList<SunflowerLevel> levels =
        [.. (dto.levels ?? []).Select(level => new SunflowerLevel(level.goal, UnresolvedRewardList.FromDto(level.rewards)))];
}

/// <summary>A gift, and the total of new levels that earns it.</summary>
public record SunflowerLevel(int goal, UnresolvedRewardList rewards);

/// <summary>The sunflower block of the events file.</summary>
public sealed class SunflowerDto
{
    public List<SunflowerLevelDto>? levels;
}

/// <summary>A sunflower goal in the events file.</summary>
public sealed class SunflowerLevelDto
{
    public int goal;
    public List<RewardDto>? rewards;
}
