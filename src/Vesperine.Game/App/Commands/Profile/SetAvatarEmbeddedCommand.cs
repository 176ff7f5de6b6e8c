namespace Vesperine.AppCore;

/// <summary>Stores the built-in avatar that the player chose.</summary>
public sealed class SetAvatarEmbeddedCommand(int avatarEmbedded) : Command
{
    public override void Execute(App app)
    {
        app.player.social.SetAvatarEmbedded(avatarEmbedded);
        UIEventManager.OnEvent(new PlayerAvatarChangedEvent());
    }

    public override (string name, string value)[] Args() => NoArgs();
}
