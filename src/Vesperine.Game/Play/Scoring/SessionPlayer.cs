using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>One player's tally over all rounds of a session.</summary>
public sealed class SessionPlayer(PlayerInfo playerInfo)
{
    public readonly PlayerInfo playerInfo = playerInfo;
    public int diffCounter;
    public int starsCounter;
}
