// Provisional.
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Analytics;

/// <summary>
/// Accepts the game's notifications and discards them: each method body is empty, so no argument is
/// read, nothing is stored, sent or logged, and a null argument causes no exception here. With no
/// state, the order and number of calls make no difference. Callers still evaluate their arguments,
/// so an expression that throws or has side effects does so before the call.
/// </summary>
public sealed class StatsModule
{
    /// <summary>
    /// The three services are not kept, so constructing this neither reads them nor extends their
    /// lifetime.
    /// </summary>
    public StatsModule(App app, AdmModule adm, IncymoModuleProxy incymoProxy) { }
    /// <summary>
    /// Both flags are bool, here and in OnAppPause, so swapped arguments still compile; focus comes
    /// first.
    /// </summary>
    public void OnAppFocus(bool hasFocus, bool pauseStatus) { }
    public void OnAppPause(bool hasFocus, bool pauseStatus) { }
    public void OnAppActivityLaunch() { }
    public void OnReferrer() { }
    public void OnPrevSession(string userId, string anonymousUserId) { }
    public void UpdateFacebookParams() { }
    public void UpdateAdvertisingParams() { }
    public void OnReward(string rewardType, int rewardTier, IReadOnlyList<Reward> rewards) { }
    public void OnLevelUp(int level, long exp) { }
    public void OnCoinboxAdd(LocalPlaySession lps, int coinsAdded, int coinsAfter) { }
    public void OnSpecialEventStart(HappeningMeta meta) { }
    public void OnVirtPurchase(string purchaseType, int price, ShopUiContext uiContext) { }
    /// <summary>
    /// This and the next two methods take the same arguments in the same order, so a call meant for
    /// one also compiles against another; check the name at the call site.
    /// </summary>
    public void OnInAppPurchase(decimal? price, string? rawPrice, string? currency, string productId, IReadOnlyList<Reward>? items, bool offer, string? offerSegment, IncymoBundleIapDto? incymoOffer, string? orderId, string? receiptId, string? cause) { }
    public void OnInAppPurchasePayment(decimal? price, string? rawPrice, string? currency, string productId, IReadOnlyList<Reward>? items, bool offer, string? offerSegment, IncymoBundleIapDto? incymoOffer, string? orderId, string? receiptId, string? cause) { }
    public void OnInAppPurchaseItems(decimal? price, string? rawPrice, string? currency, string productId, IReadOnlyList<Reward>? items, bool offer, string? offerSegment, IncymoBundleIapDto? incymoOffer, string? orderId, string? receiptId, string? cause) { }
    public void OnInAppPurchaseConfirmed(decimal? price, string? rawPrice, string? currency, string productId, string? orderId, string? receiptId) { }
    public void SetLvlSessionId(long? value) { }
    public void OnLvlCancel(PlaySessionInfo sessionInfo) { }
    public void OnLvlWin(LocalPlaySession lps, int totalSessionScore) { }
    public void OnPenaltyShow() { }
    public void OnDontGiveUp(string uiContext) { }
    public void OnLvlStart(LocalPlaySession lps) { }
    public void OnLvlLoss(LocalPlaySession lps) { }
    public void OnRoundStart(LocalPlaySession lps) { }
    public void OnRoundWin(LocalPlaySession lps) { }
    public void OnRoundLoss(LocalPlaySession lps) { }
    public void OnImgLoss(LocalPlaySession lps) { }
    public void OnImgStart(LocalPlaySession lps) { }
    public void OnImgWin(LocalPlaySession lps) { }
}
