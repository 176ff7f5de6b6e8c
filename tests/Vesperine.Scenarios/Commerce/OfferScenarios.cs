/*
 * Plays an incymo offer through from its popup to the coins, and through two ways a stop can
 * interrupt it. Each scenario gets its own installation with a level 5 player, and each launch
 * runs the game once over the data that earlier launches left. Two scenarios begin with
 * PayAnOfferAndStop, which ends the run with the offer paid and its coins still owed, and a later
 * launch then collects them through the event icon.
 */
using Vesperine.Backend.Collectors;
using Vesperine.Commerce;

namespace Vesperine.Scenarios;

public sealed class OfferScenarios : IDisposable
{
    // The first marker is the return to the game, the second the visit to the shop.
    private readonly Installation install = new(backend => backend.Offers.EveryMarkers = 2);

    public OfferScenarios() => install.GivePlayer(level: 5);

    /// <summary>
    /// Queried afresh from what the backend received on each read, so a wait can poll it.
    /// </summary>
    private List<string?> Responses => [.. install.Backend.Services.Analytics.From(EventSource.OfferService)
        .Where(sent => sent.GetProperty("eventType").GetString() == "incymoOfferResponse")
        .Select(sent => sent.GetProperty("eventData").GetProperty("offerResponse").GetString())];

    public void Dispose() => install.Dispose();

    [Fact]
    public void AnOfferGoesFromMarkerToCoins() => install.Launch(game =>
    {
        game.SettleWithCoins(0);
        var bundle = game.GetOffer();
        game.Wait(1);
        game.Screenshot("offer");

        game.Tap("IncymoOfferPopup/buyBtn");
        game.AnswerDialog(confirm: false);
        // The refusal arrives a moment after the dialog is gone, so closing waits until the bundle
        // is no longer active.
        game.WaitUntil(() => !game.App.incymo.HasActiveIapBundle());
        game.Tap("IncymoOfferPopup/closeBtn");
        var icon = game.WaitFor<IncymoEventBtn>();
        game.Wait(1);
        game.Screenshot("offer-icon");
        game.Tap(icon.rootBtn);
        game.Tap("IncymoOfferPopup/buyBtn");
        game.AnswerDialog(confirm: true);
        game.WaitUntilGone<IncymoOfferPopup>();

        Assert.Equal(bundle.coinsCount, game.Coins());
        Assert.Null(Scene.Find<IncymoEventBtn>());
        // Two responses per visit to the popup: refusal and close, then payment and close.
        game.WaitUntil(() => Responses.Count == 4, 90);
        Assert.Equal(["clickNoPurchase", "dismiss", "payment", "dismiss"], Responses);
    });

    [Fact]
    public void AStopBetweenTheTwoWritesOfAHandOverDoesNotRepeatItsCoins()
    {
        var coins = PayAnOfferAndStop();
        install.Launch(game =>
        {
            game.SettleWithCoins(0);
            var offersFile = DataFolder.PathOf("incymo-offers.json");
            // Copied while the offer is still owed; tapping the icon hands it over.
            var beforeHandOver = File.ReadAllText(offersFile);
            game.Tap(game.WaitFor<IncymoEventBtn>().rootBtn);
            game.WaitUntilGone<IncymoEventBtn>();
            // Leaves the coins saved beside an offers file that still owes them.
            File.WriteAllText(offersFile, beforeHandOver);
        });

        install.Launch(game =>
        {
            // SettleWithCoins would spend the very balance that is checked here.
            game.SettleOnMainScreen();
            Assert.False(game.App.incymo.HasActiveIapBundle());
            Assert.Null(Scene.Find<IncymoEventBtn>());
            Assert.Equal(coins, game.Coins());
        });
    }

    [Fact]
    public void AnOfferPaidJustBeforeTheGameStoppedIsHandedOverDaysLater()
    {
        var coins = PayAnOfferAndStop();

        install.Pass(TimeSpan.FromDays(3));
        install.Launch(game =>
        {
            game.SettleWithCoins(0);
            game.Tap(game.WaitFor<IncymoEventBtn>().rootBtn);
            game.WaitUntilGone<IncymoEventBtn>();
            Assert.Equal(coins, game.Coins());
        });
    }

    /// <returns>The coins that were paid for.</returns>
    private int PayAnOfferAndStop()
    {
        var coins = 0;
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            coins = game.GetOffer().coinsCount;
            game.Tap("IncymoOfferPopup/buyBtn");
            // The run ends here on purpose: waiting any longer could let the coins arrive and
            // spoil both callers.
            game.AnswerDialog(confirm: true);
        });
        return coins;
    }
}
