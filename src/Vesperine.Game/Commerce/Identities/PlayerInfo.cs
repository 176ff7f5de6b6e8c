namespace Vesperine.Commerce;

/// <summary>A player as the screens show them: the local one, an opponent or a competitor.</summary>
public sealed class PlayerInfo
{
    public string playerId = "";
    public string? name;
    public AvatarPic? avatar;
    public bool isMe;
}
