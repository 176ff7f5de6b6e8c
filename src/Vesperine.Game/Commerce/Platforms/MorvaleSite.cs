// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public static class MorvaleSite
{
    public static void ShowLoginPopup() { }
    public static void DismissAnonymousProgress() { }
}
