using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Opens the paid track of a season with a pass that had to wait for one.</summary>
public sealed class InAppPurchaseSeasonPassCommand(ActiveHappening season) : Command
{
    public override void Execute(App app)
    {
        season.state.seasonPassSunflower.activated = true;
        UIEventManager.OnEvent(new BeforeBuySeasonPassEvent());
    }

    public override (string name, string value)[] Args() => [Arg("happeningMeta", season.meta)];
}
