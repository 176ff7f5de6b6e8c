// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class DelayedIAPModule
{
    public DelayedIAPModule(App app) { }
    public void ProcessAllPurchases() { }
}
