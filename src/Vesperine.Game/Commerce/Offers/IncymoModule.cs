// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class IncymoModule
{
    public IncymoModule(IncymoModuleProxy proxy, App app, StatsModule stats) { }
    public void OnBeforeUpdateLastVisit(long lastVisit) { }
    public bool AddOffer(IncymoOfferDto offer, bool forceAdd) => false;
    public void SetTestStatus(string? value) { }
    public void SendIncymoOfferResponseInvalidOffer(string? errorMessage, string? offerText) { }
    public void OnGameStarted() { }
    public void OnLvlLossToMainMenu() { }
    public void OnLvlLossResultsViewClosed(bool byCloseBtn) { }
    public IncymoBundleIapDto? OnPaySuccess(SimpleProduct sp, int purchaseId, InAppProduct inAppProduct) => null;
}
