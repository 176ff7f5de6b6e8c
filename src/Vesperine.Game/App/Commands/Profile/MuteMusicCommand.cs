namespace Vesperine.AppCore;

/// <summary>Stores whether the music is off.</summary>
public sealed class MuteMusicCommand(bool mute) : Command
{
    public override void Execute(App app) => app.player.settings.musicMuted = mute;

    public override (string name, string value)[] Args() => NoArgs();
}
