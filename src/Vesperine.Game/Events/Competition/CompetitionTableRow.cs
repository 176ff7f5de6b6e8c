namespace Vesperine.Events;

/// <summary>One player of a competition group. Also the form of a row in the file of test tables.</summary>
public struct CompetitionTableRow
{
    public string userId;
    public string? fbUserId;
    public string? nick;
    public int? avatarEmbedded;
    public bool cheater;
    public int score;
}
