using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Ends a gold rush for the player.</summary>
public sealed class GoldRushFinishCommand(HappeningMeta meta) : Command
{
    public override void Execute(App app) => app.player.happenings.Get(meta.id).finished = true;

    public override (string name, string value)[] Args() => [Arg("meta", meta)];
}
