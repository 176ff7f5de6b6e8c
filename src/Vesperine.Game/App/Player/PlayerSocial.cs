using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>The player's nick and the number of their built-in avatar.</summary>
public sealed class PlayerSocial(SocialDto? dto)
{
    /// <summary>
    /// The most characters of a nick that the player may type: as many as the narrowest place that shows a name, the player's
    /// card beside the board, shows legibly. A longer one from elsewhere is cut short where it shows.
    /// </summary>
    public const int MaxNickLength = 12;

    private const int LastEmbeddedAvatar = 4;

    public string? nick = dto?.nick;
    public int? avatarEmbedded =
        dto?.avatarEmbedded > LastEmbeddedAvatar ? PlayerInfoManager.GetRandomEmbeddedAvatar() : dto?.avatarEmbedded;

    public bool IsEmpty() => string.IsNullOrEmpty(nick) && avatarEmbedded is null;

    public SocialDto ToDto() => new() { nick = nick, avatarEmbedded = avatarEmbedded };

    public void SetAvatarEmbedded(int value) => avatarEmbedded = value;

    public void Clear()
    {
        nick = null;
        avatarEmbedded = null;
    }
}

public sealed class SocialDto
{
    public string? nick;
    public int? avatarEmbedded;
}
