// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public static class SocialService
{
    public static void Init() { }
}
