namespace Vesperine.AppCore;

/// <summary>The player's entry in one competition: the group that the server assigned, and the score so far.</summary>
public sealed class ActiveCompetition(int id)
{
    public readonly int id = id;
    public string? groupId;
    public int score;

    public ActiveCompetition(ActiveCompetitionDto dto)
        : this(dto.id)
    {
        groupId = dto.groupId;
        score = dto.score ?? 0;
    }

    public ActiveCompetitionDto ToDto() => new() { id = id, groupId = groupId, score = CommonUtils.IntOrNull(score) };
}

public sealed class ActiveCompetitionDto
{
    public int id;
    public string? groupId;
    public int? score;
}
