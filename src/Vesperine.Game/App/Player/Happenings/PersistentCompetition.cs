namespace Vesperine.AppCore;

/// <summary>The player's league in one kind of competition; it outlives the single competitions.</summary>
public sealed class PersistentCompetition(int kind)
{
    public readonly int kind = kind;
    public int leagueNum = PlayerCompetitions.startLeagueNum;

    public PersistentCompetition(PersistentCompetitionDto dto)
        : this(dto.kind)
    {
        leagueNum = dto.leagueNum;
    }

    public PersistentCompetitionDto ToDto() => new() { kind = kind, leagueNum = leagueNum };
}

public sealed class PersistentCompetitionDto
{
    public int kind;
    public int leagueNum;
}
