/*
 * Unlinks the account first, then refreshes the Facebook stats parameters and raises the UI event,
 * so both follow the unlinked state.
 */
namespace Vesperine.AppCore;

/// <summary>Forgets the linked Facebook account.</summary>
public sealed class FacebookDisconnectCommand : Command
{
    public override void Execute(App app)
    {
        app.player.facebook.user.DisconnectFacebook();
        app.stats.UpdateFacebookParams();
        UIEventManager.OnEvent(new FacebookConnectDisconnectEvent());
    }

    public override (string name, string value)[] Args() => NoArgs();
}
