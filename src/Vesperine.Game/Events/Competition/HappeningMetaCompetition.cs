using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The rules of a competition: what counts, and each league's rewards and moves.</summary>
public sealed class HappeningMetaCompetition(CompetitionDto dto)
{
    private static readonly Log log = Log.create(nameof(HappeningMetaCompetition));

    /// <summary>The competition series. The player's league is kept for each kind.</summary>
    public readonly int kind = dto.kind;
    public readonly int groupSize = dto.groupSize;
    public readonly CompetitionTarget target = ParseTarget(dto.target);
    public readonly MinGoal? minGoal = dto.minGoal is null ? null : new MinGoal(dto.minGoal.goal);
    public readonly IReadOnlyList<League> leagues = [.. (dto.leagues ?? []).Select(ToLeague)];

    /// <summary>The reward band that holds <paramref name="place"/> in a league, if any.</summary>
    public LeagueReward? GetFinalReward(int leagueNum, int place)
    {
        if (FindLeague(leagueNum) is not { } league)
        {
            log.error($"Invalid league {leagueNum}, expected one of {string.Join(", ", leagues.Select(l => l.num))}");
            return null;
        }

        return league.rewards.FirstOrDefault(band => band.placeMin <= place && place <= band.placeMax);
    }

    /// <summary>The existing league that a final place leads to. Promotion wins over demotion.</summary>
    public int GetNextLeagueNum(int leagueNum, int place)
    {
        var league = FindLeague(leagueNum);
        var next = leagueNum;
        if (place <= league?.placeUp)
        {
            next++;
        }
        else if (place >= league?.placeDown)
        {
            next--;
        }

        return leagues.MinBy(existing => Math.Abs(existing.num - next))?.num ?? leagueNum;
    }

    private League? FindLeague(int num) => leagues.FirstOrDefault(league => league.num == num);

    private static League ToLeague(LeagueDto dto) =>
        new(dto.num, dto.placeUp, dto.placeDown, [.. (dto.rewards ?? []).Select(ToBand)]);

    private static LeagueReward ToBand(LeagueRewardDto dto) =>
        new(dto.placeMin, dto.placeMax, UnresolvedRewardList.FromDto(dto.rewards));

    private static CompetitionTarget ParseTarget(string? text)
    {
        if (text is not ("detective" or "star"))
        {
            log.warn($"Unknown competition target: {text}");
        }

        return text == "star" ? CompetitionTarget.star : CompetitionTarget.detective;
    }
}

/// <summary>The score from which the server puts a player into a group.</summary>
public sealed record MinGoal(int goal);

/// <summary>A league: places up to <c>placeUp</c> are promoted, places from <c>placeDown</c> are demoted.</summary>
public sealed record League(int num, int? placeUp, int? placeDown, IReadOnlyList<LeagueReward> rewards);

/// <summary>The reward for a band of final places.</summary>
public sealed record LeagueReward(int placeMin, int placeMax, UnresolvedRewardList rewards);
