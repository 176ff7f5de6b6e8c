using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Ends a live event for the player.</summary>
public sealed class FinishHappeningCommand(ActiveHappening ah) : Command
{
    public override void Execute(App app) => ah.state.finished = true;

    public override (string name, string value)[] Args() => [Arg("meta", ah.meta)];
}
