// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>
/// Init ignores both arguments and returns the same instance for chaining; StartTask has an empty
/// body.
/// </summary>
public sealed class AppRestartPopup : Component
{
    public AppRestartPopup Init(App app, RestartClientAlertCommand.ReasonCode rc) => this;
    public void StartTask() { }
}
