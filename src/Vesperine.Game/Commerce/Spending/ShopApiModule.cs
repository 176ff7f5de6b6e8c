// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class ShopApiModule
{
    public ShopApiModule(App app) { }
    public void MaybeShowNoLivesPopup(Action<bool> callback) => callback(true);
    public void BuyHint(Func<bool> showHintBeforeSpending, Action<bool> onFinish, ShopUiContext uiContext) => onFinish(showHintBeforeSpending());
    public void BuyPenaltyRecover(Action<bool> callback, ShopUiContext uiContext) => callback(true);
    public void OpenShopPopup(Action<ShopPopupResult>? onResult, ShopUiContext uiContext) { }
}
