/*
 * Follows the shop and no-lives popups from opening to their answer, with purchases run as
 * commands. Every popup reports into the results list, whose exact content shows both the answer
 * and that it came once. OpenShop and OpenNoLives open the popup and connect it to that list, and
 * BuyAPack stands for a completed coin purchase.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

public sealed class ShopTests : ScreenTest
{
    private readonly List<bool> results = [];

    [Fact]
    public void ASecondCloseIsAbsorbed()
    {
        OpenShop();
        // The second tap, and the one in the corner, land while the popup is closing and must not
        // add another answer.
        DoubleTap("closeBtn");
        host.TapAt(Vector2.One);
        host.Wait(1);
        Assert.Equal([false], results);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Null buys with the shop still open; the other values buy that many seconds after the close
    /// was tapped. The answer must be true in each case, not the false of a plain close.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.1)]
    [InlineData(0.35)]
    public void APurchaseClosesTheShopAndIsReportedEvenWhileItCloses(double? secondsAfterClose)
    {
        OpenShop();
        if (secondsAfterClose is { } seconds)
        {
            host.Tap("closeBtn");
            host.Wait(seconds);
        }

        BuyAPack();
        host.Wait(1);
        Assert.Equal([true], results);
        Assert.Equal(ShopInApps.Get(InAppProducts.vqCoinsFor5)!.coins, Assert.Single(app.anim.coinsSourcesRects).delta);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ALifeIsBoughtAndTheAnswerComesAfterTheClose()
    {
        OpenNoLives(withCoins: 25);
        DoubleTap("playNowBtn");
        // The life is paid for by now, but the answer waits until the popup has closed.
        Assert.Empty(results);

        host.Wait(1);
        Assert.Equal([true], results);
        // A life costs 10 coins: 25 leaves 15, and the double tap pays once. With 9, as in the
        // next test, it is refused.
        Assert.Equal((15, false, true), (coins, player.lives.ContextNow().IsZeroLives(), app.gameApi.lifeWasBought));
    }

    [Fact]
    public void ARefusedLifeLeadsToTheShopAndNeverAnswersTrue()
    {
        OpenNoLives(withCoins: 9);
        host.Tap("playNowBtn");
        host.Tap("ShopPopup/closeBtn");
        host.Wait(1);
        // Closing the shop without buying gives no answer yet, because the no-lives popup is still
        // there to be tapped again.
        Assert.Empty(results);

        host.Tap("playNowBtn");
        BuyAPack();
        host.Wait(1);
        // Buying coins is not buying a life, so the answer is false even though the purchase went
        // through.
        Assert.Equal([false], results);
        Assert.False(app.gameApi.lifeWasBought);
    }

    [Fact]
    public void ALifeThatArrivesBeforeThePopupStartsClosesItWithFalse()
    {
        // No life is taken away here, so the popup starts with lives in hand. The list is
        // connected before Open because the answer comes while the popup opens.
        var popup = PopupWrapper.Create<NoLivesPopup>().Init(app);
        popup.onResult += results.Add;
        Open(popup);
        Assert.Equal([false], results);
        Assert.Empty(host.Errors);
    }

    private void BuyAPack() =>
        game.Run(new InAppPurchaseCommand(new SimpleProduct { inAppProductId = InAppProducts.vqCoinsFor5.productId }));

    private void OpenShop() => Open(PopupWrapper.Create<ShopPopup>().Init(app, ShopUiContext.test)).onResult += results.Add;

    private void OpenNoLives(int withCoins)
    {
        coins = withCoins;
        player.lives.ContextNow().RemoveOneLife();
        app.shopApi.MaybeShowNoLivesPopup(results.Add);
        host.Wait(0.5);
    }
}
