namespace Vesperine.AppCore;

/// <summary>Stores whether the sound effects are off.</summary>
public sealed class MuteSoundCommand(bool mute) : Command
{
    public override void Execute(App app) => app.player.settings.soundsMuted = mute;

    public override (string name, string value)[] Args() => NoArgs();
}
