// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;

namespace Vesperine.Play;

public sealed class GameplayScreen : Component
{
    public void Init(App app, PlaySessionInfo info, Action hideLoadingScreen) { }
}
