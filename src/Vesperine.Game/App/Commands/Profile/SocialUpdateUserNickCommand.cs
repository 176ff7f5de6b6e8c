namespace Vesperine.AppCore;

/// <summary>Stores the nick that a social platform supplied.</summary>
public sealed class SocialUpdateUserNickCommand(string? nick) : Command
{
    public override void Execute(App app) => app.player.social.nick = nick;

    public override (string name, string value)[] Args() => [Arg("nick", nick)];
}
