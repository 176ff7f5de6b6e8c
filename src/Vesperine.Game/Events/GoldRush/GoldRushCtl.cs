// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;

namespace Vesperine.Events;

public static class GoldRushCtl
{
    public static bool IsActiveTime(PlayerHappening record, DateTimeOffset now) => true;
}
