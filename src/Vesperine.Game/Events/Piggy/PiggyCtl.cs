// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;

namespace Vesperine.Events;

public static class PiggyCtl
{
    public const int coinsPerLevel = 10;
    public const int maxGoal = 100;
}
