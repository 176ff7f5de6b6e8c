using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Notes that the bracelet popup has shown the gems collected so far.</summary>
public sealed class HappeningBraceletResetPrevProgressCommand(ActiveHappening ah) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningBraceletSetPrevProgressCommand");

    public override void Execute(App app) => ah.state.chanceBracelet.prevProgress = ah.state.chanceBracelet.progress;

    public override (string name, string value)[] Args() => [Arg("happeningMeta", ah.meta)];
}
