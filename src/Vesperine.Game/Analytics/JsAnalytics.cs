// Provisional.
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Analytics;

public static class JsAnalytics
{
    /// <summary>
    /// The body is empty, so the product is not read and nothing is sent.
    /// </summary>
    public static void TrackPurchase(SimpleProduct sp) { }
}
