using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Gives a new player a built-in avatar and, unless the platform supplies one, its nick.</summary>
public sealed class SocialInitCommand : Command
{
    public override void Execute(App app)
    {
        var avatar = PlayerInfoManager.GetRandomEmbeddedAvatar();
        app.player.social.SetAvatarEmbedded(avatar);
        app.player.social.nick = Platform.hasUserNick ? "" : PlayerInfoManager.GetEmbeddedNick(avatar);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
