/*
 * Runs the coin purchases of the play screens. The Buy methods share one pattern: try to pay, open
 * the shop through OpenShopPopup if there are too few coins, and start again from the top when its
 * result allows, so every condition is checked anew. TrySpend is the one place that takes coins.
 * For some contexts WrapShopPopupWithMarker may put an offer between the shop's closing and the
 * result, so callbacks can come much later than the call.
 */
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>Spends coins on hints and skips, and leads a player who has too few to the coin shop.</summary>
public sealed class ShopApiModule(App app)
{
    /// <summary>Tells whether a level may start, after offering a life to a player who has none.</summary>
    public void MaybeShowNoLivesPopup(Action<bool> callback)
    {
        // A player with lives is answered at once, within this call; otherwise the answer comes
        // from the popup's result.
        if (!app.player.lives.ContextNow().IsZeroLives())
        {
            callback(true);
            return;
        }

        var popup = PopupWrapper.Create<NoLivesPopup>().Init(app);
        popup.onResult += callback;
        popup.StartTask();
    }

    /// <summary>The coins are taken only if <paramref name="showHintBeforeSpending"/> had a hint to show.</summary>
    public void BuyHint(Func<bool> showHintBeforeSpending, Action<bool> onFinish, ShopUiContext uiContext)
    {
        if (app.player.items.GetCoins() >= Constants.showHintCost)
        {
            // The order matters: the balance is checked first, then the hint is shown, and only
            // then are coins taken. If there is no hint, TrySpend isn't reached and the player
            // pays nothing.
            onFinish(showHintBeforeSpending() && TrySpend("hint", Constants.showHintCost, uiContext));
            return;
        }

        OpenShopPopup(
            result =>
            {
                // Only a payment leads to another try. After an offer the purchase ends with
                // false, unlike in BuyPenaltyRecover.
                if (result == ShopPopupResult.payment)
                {
                    BuyHint(showHintBeforeSpending, onFinish, uiContext);
                }
                else
                {
                    onFinish(false);
                }
            },
            uiContext);
    }

    /// <summary>Nothing is taken once <paramref name="isStillWanted"/> says no: a round can end while the shop is open.</summary>
    public void BuyPenaltyRecover(Action<bool> callback, ShopUiContext uiContext, Func<bool>? isStillWanted = null)
    {
        // Checked again on each retry, before any coins are taken. Without a check the recovery
        // counts as still wanted.
        if (isStillWanted?.Invoke() == false)
        {
            callback(false);
            return;
        }

        if (TrySpend("skip penalty", Constants.skipPenaltyCost, uiContext))
        {
            callback(true);
            return;
        }

        OpenShopPopup(
            result =>
            {
                // An offer also leads to a retry, as its result doesn't say whether coins were
                // gained. If there are still too few, the shop opens again, until it ends with
                // noPayment.
                if (result == ShopPopupResult.noPayment)
                {
                    callback(false);
                }
                else
                {
                    BuyPenaltyRecover(callback, uiContext, isStillWanted);
                }
            },
            uiContext);
    }

    /// <summary>
    /// Reports success only: if the player leaves the shop without paying, the caller isn't told.
    /// </summary>
    public void BuyPictureUnlock(Action successCallback, ShopUiContext uiContext)
    {
        if (TrySpend("img", Constants.solvePictureCost, uiContext))
        {
            successCallback();
            return;
        }

        OpenShopPopup(
            result =>
            {
                if (result == ShopPopupResult.payment)
                {
                    BuyPictureUnlock(successCallback, uiContext);
                }
            },
            uiContext);
    }

    /// <summary>The only way to open the coin shop. A personalised offer may follow a shop closed without a purchase.</summary>
    public void OpenShopPopup(Action<ShopPopupResult>? onResult, ShopUiContext uiContext)
    {
        onResult ??= _ => { };
        // Where the bank isn't available, the result comes at once as noPayment, so waiting
        // callers still finish and don't retry.
        if (!Platform.isIgBankAvailable)
        {
            onResult(ShopPopupResult.noPayment);
            return;
        }

        var popup = PopupWrapper.Create<ShopPopup>().Init(app, uiContext);
        popup.StartTask();
        WrapShopPopupWithMarker(popup, onResult, uiContext);
    }

    /// <summary>
    /// Null means that no marker is sent and no offer can follow the shop, as for NoLivesPopup.
    /// </summary>
    private static GameplayMarker? MarkerOf(ShopUiContext uiContext) => uiContext switch
    {
        ShopUiContext.PenaltyPopup or ShopUiContext.PictureView or ShopUiContext.DoNotGiveUpPopup =>
            GameplayMarker.useHintNoCoins,
        ShopUiContext.SkipPenaltyPopup => GameplayMarker.skipPenaltyNoCoins,
        ShopUiContext.CoinsPanel => GameplayMarker.mainMenuBankEntrance,
        _ => null,
    };

    private static ShopPopupResult ResultOf(bool paid) => paid ? ShopPopupResult.payment : ShopPopupResult.noPayment;

    private void WrapShopPopupWithMarker(ShopPopup popup, Action<ShopPopupResult> onResult, ShopUiContext uiContext)
    {
        if (MarkerOf(uiContext) is not { } marker)
        {
            popup.onResult += paid => onResult(ResultOf(paid));
            return;
        }

        // Started while the shop is open, so that an offer can be ready by the time it closes.
        var upload = app.incymo.TrackGameplayMarkerAsync(marker);
        popup.onResult += paid =>
        {
            // The upload isn't waited for: if it is unfinished or has failed at closing, no offer
            // is shown.
            if (!paid && upload.IsCompletedSuccessfully && app.incymo.TryGetOfferForShow(marker, out var offer))
            {
                var offerPopup = app.incymo.CreateOfferPopup(offer);
                // The caller's result is held back until the offer popup has finished.
                offerPopup.onFinish += () => onResult(ShopPopupResult.offer);
                offerPopup.StartTask();
                return;
            }

            // Reached on every close that shows no offer, including one after a payment.
            app.incymo.IgnoreOfferAfter(upload, marker);
            onResult(ResultOf(paid));
        };
    }

    private bool TrySpend(string item, int coins, ShopUiContext uiContext)
    {
        // A refused command takes nothing and records no statistics. The callers treat the refusal
        // as too few coins and open the shop.
        if (!app.commands.CheckAndExecute(new SpendItemCommand(ItemId.coin, coins)))
        {
            return false;
        }

        app.stats.OnVirtPurchase(item, coins, uiContext);
        return true;
    }
}
