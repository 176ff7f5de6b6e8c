// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class AdsService
{
    public AdsService(App app) { }
    public void SetUserId(string? userId) { }
    public void ShowInterstitialIfNeed(AdInterstitialType type, Action<bool> onFinish) => onFinish(false);
}
