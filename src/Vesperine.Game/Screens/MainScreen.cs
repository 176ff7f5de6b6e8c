// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>
/// Accepts the app and optional data of a finished session; neither Init nor OnExit does anything.
/// </summary>
public sealed class MainScreen : Component
{
    public void Init(App app, SessionFinishData? sessionFinishData) { }
    public void OnExit() { }
}
