using Vesperine.Screens;

namespace Vesperine.AppCore;

/// <summary>Tells the player that the game must restart. It changes no player data.</summary>
public sealed class RestartClientAlertCommand(RestartClientAlertCommand.ReasonCode reasonCode) : Command
{
    public enum ReasonCode
    {
        Other,
        FacebookSync,
    }

    public override void Execute(App app) => PopupWrapper.Create<AppRestartPopup>().Init(app, reasonCode).StartTask();

    public override (string name, string value)[] Args() => [Arg("reasonCode", reasonCode)];
}
