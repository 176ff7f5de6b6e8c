// Provisional.
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Analytics;

public sealed class AbTestModule
{
    public AbTestModule(App app) { }
    public void OnPlayerLoaded(bool firstStart) { }
}
