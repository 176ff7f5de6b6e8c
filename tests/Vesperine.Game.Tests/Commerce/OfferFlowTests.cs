/*
 * Plays offers through the app's IncymoModule, from the popup and the icon to the payment and the
 * coins. Add registers an offer dated by the server time and insists that it was accepted. Taps,
 * the fake server's answers and the host's clock then move things on. A purchase keeps its bundle
 * active until it fails or its coins are collected, which HasActiveIapBundle shows.
 */
using Vesperine.Analytics;
using Vesperine.Commerce;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Commerce;

public sealed class OfferFlowTests : IDisposable
{
    private readonly TestApp t = new();

    private IncymoModule incymo => t.app.incymo;

    public void Dispose() => t.Dispose();

    [Fact]
    public void APurchaseRefusedBeforeItStartsFreesTheBundle()
    {
        var popup = incymo.CreateOfferPopup(Add("a"));
        popup.StartTask();

        t.host.Tap("buyBtn");

        // The store is not ready, so the purchase fails before it begins. The bundle must be
        // released at that point, or it would still count as active.
        Assert.Contains(t.host.Log, line => line.Contains("OnPayFailure productId: vq.io_3, reason: StoreNotReady"));
        Assert.False(incymo.HasActiveIapBundle());
    }

    [Fact]
    public void ABundlePaidAfterItsPopupClosedIsCollectedThroughTheIconOnce()
    {
        incymo.InitScreenMain(Scene.Add(Component.Make<ScreenButtonsPane>().Sized(100, 400)), new UITaskManager());
        var offer = Add("a");
        incymo.CreateOfferPopup(offer).StartTask();
        // Marks the purchase as under way without going through the store, so that the payment can
        // arrive later on its own.
        incymo.AddIapInProgressOffer(offer, "a");
        t.host.Tap("closeBtn");
        t.host.WaitUntilGone<IncymoOfferPopup>();
        var coins = t.player.items.GetCoins();

        // Three days are far beyond the offer's 3600 seconds, so its icon disappears while the
        // payment is still open.
        t.host.Clock.Advance(TimeSpan.FromDays(3));
        t.host.WaitUntilGone<IncymoEventBtn>();
        ((PayControllerForService)t.app.payController).ProcessPurchase(new SimpleProduct { inAppProductId = Offers.Product });
        // The payment alone adds no coins. It brings the icon back with an exclamation mark, and
        // the coins wait there to be collected.
        Assert.Equal(coins, t.player.items.GetCoins());
        var icon = t.host.WaitFor<IncymoEventBtn>();
        Assert.True(icon.exclamationMark.Active);

        // Closing the popup before the coins come loses nothing.
        t.host.Tap(icon.rootBtn);
        t.host.Tap("closeBtn");
        t.host.Wait(2);
        // The second opening is left to run to its end, and the icon goes only then. The sum below
        // shows that the coins were paid once over both openings.
        t.host.Tap(icon.rootBtn);
        t.host.WaitUntilGone<IncymoEventBtn>();

        Assert.Equal(coins + Offers.Coins, t.player.items.GetCoins());
        Assert.False(incymo.HasActiveIapBundle());
    }

    [Fact]
    public void ASecondOfferIsRefusedWhileTheFirstRunsAndTheServiceIsToldWhich()
    {
        t.server.answer = _ => (200, "{}");
        Add("a");

        Assert.False(incymo.AddOffer(Offers.Make("b", ServerTime.GetTimeUnixSeconds()), forceAdd: false));

        // The refusal is reported in the background, so the test gives it 60 seconds. The report
        // must name both the reason and the id of the offer that is still running.
        t.host.Wait(60);
        Assert.Contains(
            t.server.requests, r => r.body.Contains("previousNotExpired") && r.body.Contains("\"activeOfferId\":\"a\""));
    }

    /// <summary>
    /// Six hours are 360 minutes, and the limit itself counts: 360 shows the offer and 359 does
    /// not. In the last row the marker gets no answer, so nothing is shown despite the long
    /// absence.
    /// </summary>
    [Theory]
    [InlineData(360, true, true)]
    [InlineData(359, true, false)]
    [InlineData(360, false, false)]
    public void TheMainScreenShowsAnOfferAfterSixHoursAwayIfTheMarkerGotThrough(int minutesAway, bool online, bool shown)
    {
        t.server.answer = _ => online ? (200, "{}") : null;
        Add("a", GameplayMarker.mainMenuLogin);

        // Hands over the time of the previous visit in milliseconds. It comes before
        // OnGameStarted, which is where the new visit begins.
        incymo.OnBeforeUpdateLastVisit(t.now.AddMinutes(-minutesAway).ToUnixTimeMilliseconds());
        incymo.OnGameStarted();
        t.host.Wait(3);

        Assert.Equal(shown, incymo.MaybeOpenMainScreenOffer() != null);
        // The offer is handed out once; a second request gives null in each row.
        Assert.Null(incymo.MaybeOpenMainScreenOffer());
    }

    private IncymoOfferDto Add(string id, GameplayMarker marker = Offers.Marker)
    {
        var offer = Offers.Make(id, ServerTime.GetTimeUnixSeconds(), marker: marker);
        Assert.True(incymo.AddOffer(offer, forceAdd: false));
        return offer;
    }
}
