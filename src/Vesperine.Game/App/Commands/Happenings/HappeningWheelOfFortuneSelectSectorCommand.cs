using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Stores the sector of the next spin before it turns, so that a restart cannot draw it anew.</summary>
public sealed class HappeningWheelOfFortuneSelectSectorCommand(int sectorNum, ActiveHappening ah) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningFortuneWheelSelectSectorCommand");

    public override bool Validate(App app) => ah.state.fortuneWheel.nextSectorNum == 0;

    public override void Execute(App app) => ah.state.fortuneWheel.nextSectorNum = sectorNum;

    public override (string name, string value)[] Args() => [Arg("happeningMeta", ah.meta)];
}
