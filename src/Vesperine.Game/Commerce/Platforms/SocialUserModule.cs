using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>The player's identity on the social network that hosts the game.</summary>
public sealed class SocialUserModule(App app)
{
    private AvatarPic? selfAvatar;

    /// <summary>Runs an action as soon as the bridge is ready.</summary>
    public static void InitSocial(JsBridgeWithInit jsBridge, Action doInit)
    {
        if (jsBridge.initialized)
        {
            doInit();
        }
        else
        {
            jsBridge.onInit += OnInit;
        }

        void OnInit()
        {
            jsBridge.onInit -= OnInit;
            doInit();
        }
    }

    /// <summary>
    /// Runs once the player is loaded. No network is asked for a profile at present, so the built-in identity stays.
    /// </summary>
    public void Init()
    {
    }

    public AvatarPic? GetSelfAvatar() => selfAvatar;

    /// <summary>Takes over a network's profile. A nick that the player already has is kept.</summary>
    public void SetNickAvatar(FirstNameAndPicResult profile)
    {
        if (string.IsNullOrEmpty(app.player.social.nick))
        {
            app.commands.ExecuteOrFail(new SocialUpdateUserNickCommand(profile.firstName));
        }

        selfAvatar = profile.pictureUrl is { } url && WebAddress.IsHttp(url) ? new AvatarPicUrl(url) : null;
        UIEventManager.OnEvent(new PlayerAvatarChangedEvent());
    }
}

/// <summary>The profile of a social network's user.</summary>
public sealed record FirstNameAndPicResult(string? firstName, string? pictureUrl);
