/*
 * Checks that coins leave or reach the player at the right moment and only once. The hint and skip
 * tests go through shopApi and look at the result callback as well as the balance. The bonus pack
 * test runs a purchase command before the player's segment is known, then supplies the segment
 * and, in one row, an offer. LeaveShop closes the shop popup that opens when coins are short.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Commerce;

public sealed class SpendingTests : IDisposable
{
    private readonly TestApp t = new();

    private int coins { get => t.player.items.GetCoins(); set => t.player.items.SetAmount(ItemId.coin, value); }

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void AHintIsPaidForOnlyAfterItWasShown(bool hasHint, int coinsLeft)
    {
        coins = 10;
        bool? result = null;

        // The callback shows the hint and reports whether it could. It answers true only while the
        // balance is still 10, so coins taken beforehand would fail the first row. Without a hint
        // nothing is charged.
        t.app.shopApi.BuyHint(() => coins == 10 && hasHint, bought => result = bought, ShopUiContext.PictureView);

        Assert.Equal((hasHint, coinsLeft), (result, coins));
    }

    [Fact]
    public void ASkipWithoutCoinsIsTriedAgainAfterAnOfferAndFailsWhenTheShopBringsNothing()
    {
        // Nine coins are too few for the skip. The shop opens, then the offer, then the shop once
        // more, and the request fails only after that last one is left.
        coins = 9;
        t.server.answer = _ => (200, "{}");
        var marker = Vesperine.Analytics.GameplayMarker.skipPenaltyNoCoins;
        t.app.incymo.AddOffer(Offers.Make("a", ServerTime.GetTimeUnixSeconds(), marker: marker), forceAdd: false);
        // A list, not a flag, so that a callback called twice would be noticed.
        var results = new List<bool>();

        t.app.shopApi.BuyPenaltyRecover(results.Add, ShopUiContext.SkipPenaltyPopup);
        LeaveShop();
        t.host.WaitFor<IncymoOfferPopup>();
        t.host.Tap("closeBtn");
        LeaveShop();

        Assert.Equal([false], results);
        Assert.Equal(9, coins);
    }

    [Theory]
    [InlineData(true, 650)]
    [InlineData(false, 600)]
    public void ABonusPackWaitsForTheSegmentAndThenPaysOnce(bool offerRuns, int expected)
    {
        coins = 0;
        t.server.answer = _ => (200, """{"happenings": []}""");
        t.app.happeningModule.StartMetaLoader();
        t.host.WaitUntil(() => t.app.happeningModule.metaDownloaded);
        t.Run(new InAppPurchaseCommand(new SimpleProduct { inAppProductId = "vq.bonus_for_20" }));
        t.host.Wait(11);
        // The segment is not known yet, so the pack is held in delayed and pays nothing, however
        // long the wait.
        Assert.Equal(0, coins);

        t.Run(new SetPlayerSegmentCommand(PlayerSegmentation.PlayerSegment.nonPaying, 0, t.now));
        // The offer names the plain pack while the purchase was the bonus pack, so the two must be
        // matched through the base product. That lifts the payment from 600 to 650.
        var terms = new BonusOfferDto { nonPaying = [new() { productId = "vq.coins_for_20", bonus = 150 }] };
        var offer = offerRuns ? t.Activate(new HappeningMetaDto { id = 1, tpe = "bonusOffer", bonusOffer = terms }) : null;
        t.host.Wait(11);

        Assert.Equal(expected, coins);
        // An empty list means that the pack cannot be paid again from there.
        Assert.Empty(t.player.inAppProducts.delayed);
        // Without an offer the value is null, which passes. With one, the purchase must have
        // finished it.
        Assert.NotEqual(false, offer?.state.finished);
    }

    private void LeaveShop()
    {
        var shop = t.host.WaitFor<ShopPopup>();
        t.host.Wait(3);
        shop.wrapper.blackVeil.OnSubmit();
        // Waits for the popup to be destroyed, or the next LeaveShop could find this one again
        // instead of the new shop.
        t.host.WaitUntil(() => shop.IsDestroyed);
    }
}
