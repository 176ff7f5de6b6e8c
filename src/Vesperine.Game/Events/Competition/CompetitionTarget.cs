namespace Vesperine.Events;

/// <summary>What a competition counts: the session score, or the stars won.</summary>
public enum CompetitionTarget
{
    detective = 0,
    star = 1,
}
