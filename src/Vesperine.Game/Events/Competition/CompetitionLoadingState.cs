namespace Vesperine.Events;

/// <summary>Where the leaderboard's data stands; <see cref="active"/> means loaded.</summary>
public enum CompetitionLoadingState
{
    loading = 0,
    noInternet = 1,
    active = 2,
}
