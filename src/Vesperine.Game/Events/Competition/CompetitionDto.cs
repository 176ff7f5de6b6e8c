using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The competition block of the events file.</summary>
public sealed class CompetitionDto
{
    public int kind;
    public int groupSize;
    public string? target;
    public MinGoalDto? minGoal;
    public List<LeagueDto>? leagues;
}

/// <summary>The qualifying score in the events file.</summary>
public sealed class MinGoalDto
{
    public int goal;
}

/// <summary>A league in the events file.</summary>
public sealed class LeagueDto
{
    public int num;
    public int? placeUp;
    public int? placeDown;
    public List<LeagueRewardDto>? rewards;
}

/// <summary>A band of rewarded places in the events file.</summary>
public sealed class LeagueRewardDto
{
    public int placeMin;
    public int placeMax;
    public List<RewardDto>? rewards;
}
