// Provisional.
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Analytics;

public sealed class AppsFlyerObject : Component
{
    public void StartNow() { }
    /// <summary>
    /// Looks up the attribution client in the current game services on each call, so nothing is
    /// cached here; eventValues may be null.
    /// </summary>
    public static void sendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues) => GameServices.current.attribution.SendEvent(eventName, eventValues);
}
