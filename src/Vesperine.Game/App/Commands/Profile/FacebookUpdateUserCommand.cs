using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Takes over what a Facebook profile says about the player; what it leaves out stays as it was.</summary>
public sealed class FacebookUpdateUserCommand(GraphResult facebookUser) : Command
{
    public override void Execute(App app)
    {
        var user = app.player.facebook.user;
        user.id = Read("id", user.id);
        user.firstName = Read("first_name", user.firstName);
        if (!string.IsNullOrEmpty(user.firstName))
        {
            app.player.social.nick = user.firstName;
        }

        app.stats.UpdateFacebookParams();
        UIEventManager.OnEvent(new FacebookConnectDisconnectEvent());
    }

    public override (string name, string value)[] Args() => NoArgs();

    private string? Read(string key, string? stored) => facebookUser.result.ContainsKey(key) ? facebookUser.GetText(key) : stored;
}
