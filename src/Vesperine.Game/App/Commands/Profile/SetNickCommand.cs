namespace Vesperine.AppCore;

/// <summary>Stores the nick that the player typed.</summary>
public sealed class SetNickCommand(string? nick) : Command
{
    public override void Execute(App app) => app.player.social.nick = nick;

    public override (string name, string value)[] Args() => [Arg("nick", nick)];
}
