/*
 * Buys coin packs in the simulated store and checks three records against each other: the player's
 * coins, the purchases the backend validated and the store's own ledger. Most scenarios first set
 * the balance to a known number, so a missing or doubled grant shows up as a wrong total. Stops
 * and outages are staged by ending a launch early, stopping the backend or putting an older ledger
 * back, and a later launch has to finish the purchase. Platform, currency and store failures are
 * chosen through launch arguments.
 */
using Vesperine.AppCore;
using Vesperine.Backend.Collectors;
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.Screens;
using static Vesperine.Scenarios.ShopDriver;

namespace Vesperine.Scenarios;

public sealed class PurchaseScenarios : IDisposable
{
    private readonly Installation install = new();

    public PurchaseScenarios() => install.GivePlayer(level: 5);

    private IEnumerable<string> Validated => install.Backend.Services.Purchases.BoughtBy("tester").Select(product => product.Id);

    /// <summary>
    /// Read from disk each time; an empty list means that no purchase awaits confirmation.
    /// </summary>
    private string StoreLedger => File.ReadAllText(install.PathOf("simulated-store.json"));

    public void Dispose() => install.Dispose();

    [Fact]
    public void AHintWithNineCoinsLeadsThroughTheShopToTheHint() => install.Launch(game =>
    {
        // One coin short of the hint's price of 10, so the tap on the hint opens the shop.
        game.SettleWithCoins(9);
        game.Tap("mainTab/playBtn");
        var picture = game.WaitForPicture().currentPicture;

        game.Tap("hintBtn");
        game.ChooseFirstPack();
        game.Wait(0.5);
        game.Screenshot("checkout");
        Assert.False(picture.status.AnyNotOpenedHints());
        game.AnswerDialog(confirm: true);

        game.WaitUntil(picture.status.AnyNotOpenedHints, 3);
        // 9 + 240 - 10 = 239: the pack is granted and the hint is paid for without a second tap.
        Assert.Equal(9 + FirstPackCoins - 10, game.Coins());
    });

    [Fact]
    public void APurchaseWithTheBackendDownPaysAtOnceAndIsValidatedAfterARestart()
    {
        install.Launch(game =>
        {
            game.SettleWithCoins(0);
            // Stopped only after settling, so just the purchase meets the outage.
            install.StopBackend();
            game.BuyFirstPack();
            Assert.Equal(FirstPackCoins, game.Coins());
        });

        install.StartBackend();
        // Checked before the game starts again, which proves that the validation comes from the
        // second run.
        Assert.Empty(Validated);
        install.Launch(game =>
        {
            game.WaitUntil(() => install.Backend.Services.Analytics.From(EventSource.Statistics)
                .Exists(sent => sent.GetProperty("eventType").GetString() == "inAppPurchaseConfirmed"), 90);
            Assert.Equal([FirstPack], Validated);
        });
        Assert.Contains("af_purchase", File.ReadAllText(install.PathOf("sdk-calls.log")));
    }

    [Fact]
    public void AGameStoppedBetweenPaymentAndGrantDeliversExactlyOnce()
    {
        install.Launch(game =>
        {
            game.SettleWithCoins(0);
            game.Tap("addCoinsBtn");
            game.ChooseFirstPack();
            game.AnswerDialog(confirm: true);
            // The payment is made, but its answer has not reached the game yet, so the launch ends
            // before the grant.
            Assert.Equal(0, game.Coins());
        });
        // Must be taken before the next start, which grants the pack and empties the ledger.
        var unconfirmed = StoreLedger;

        StartAndExpectOnePack();

        // As if that run had stopped between the grant and the confirmation.
        File.WriteAllText(install.PathOf("simulated-store.json"), unconfirmed);
        // The store offers the same purchase again; a second grant would make 480 coins instead of
        // 240.
        StartAndExpectOnePack();
    }

    [Fact]
    public void AListenerThatFailsCannotCutAPurchaseShort() => install.Launch(game =>
    {
        game.SettleWithCoins(0);
        game.BreakAListenerOf<ItemAmountChangedEvent>();
        game.BuyFirstPack();

        // Compares the balance in memory with the saved one, since a failing listener could stop
        // the purchase between the two.
        Assert.Equal((FirstPackCoins, FirstPackCoins), (game.Coins(), game.SavedCoins()));
        Assert.Equal(1, game.TimesRun<InAppPurchaseCommand>());
    });

    [Theory]
    [InlineData("GooglePlay", "USD", "$ 11.99", "Enqueued google payment")]
    [InlineData("Amazon", "EUR", "€ 11.99", "Enqueued amazon payment")]
    [InlineData("AppStore", "RUB", "RUB 1079", "Enqueued app-store payment")]
    [InlineData("WindowsStore", "JPY", "¥ 1800", "track to af 11.99 USD")]
    public void EachStoreSellsAndReportsInItsOwnWay(string platform, string currency, string price, string logged) =>
        install.Launch(
        game =>
        {
            game.SettleWithCoins(0);
            // The decimal separator may be a comma, so it is normalised before comparing.
            Assert.Equal(price, game.App.payController.GetPrice(FirstPack)?.title.Replace(',', '.'));
            Assert.All(InAppProducts.products, product => Assert.NotNull(game.App.payController.GetPrice(product.productId)));

            game.BuyFirstPack();
            game.WaitUntil(() => game.Log.Any(line => line.Contains("track to af")));

            Assert.Equal(FirstPackCoins, game.Coins());
            // On WindowsStore the backend validates nothing, yet the coins are still granted.
            Assert.Equal(platform == "WindowsStore" ? [] : [FirstPack], Validated);
            Assert.Contains(game.Log, line => line.Contains(logged));
            Assert.DoesNotContain(game.Log, line => line.Contains("\"Payload\""));
            Assert.Null(Scene.Find<LoadingPopup>());
        },
        "--Platform=" + platform,
        "--Store:Currency=" + currency);

    /// <summary>
    /// The answer has three states: false cancels the dialog, true confirms a payment that fails
    /// afterwards, and null means that no dialog is expected. The error is null where none has to
    /// be declared to the run.
    /// </summary>
    [Theory]
    [InlineData("None", false, "reason: UserCancelled", null)]
    [InlineData("Declined", true, "reason: PaymentDeclined", "OnPurchaseFailed")]
    [InlineData("ForgedReceipt", true, "Invalid receipt", null)]
    [InlineData("Unavailable", null, "reason: ProductUnavailable", "Not purchasing product")]
    [InlineData("Offline", null, "reason: StoreNotReady", null)]
    public void AFailedPurchaseGrantsNothingAndLeavesTheShopUsable(string failure, bool? answer, string logged, string? error) =>
        install.Launch(
            game =>
            {
                game.SettleWithCoins(0);
                game.Tap("addCoinsBtn");
                game.ChooseFirstPack();
                if (answer is { } confirm)
                {
                    game.AnswerDialog(confirm);
                }

                game.WaitUntil(() => game.Log.Any(line => line.Contains(logged)));
                // Closing the shop by its button shows that nothing was left covering it.
                game.Tap("ShopPopup/closeBtn");
                game.WaitUntilGone<ShopPopup>();
                Assert.Equal(0, game.Coins());
                if (error != null)
                {
                    game.ExpectError(error);
                }
            },
            "--Platform=Amazon",
            "--Store:Failure=" + failure);

    [Fact]
    public void OnAmazonALevelEndsWithAnInterstitial()
    {
        // Replaces the level 5 player from the constructor with one a level above the advertising
        // minimum.
        install.GivePlayer(level: Constants.advertising_MinLevel + 1);
        install.Launch(
            game =>
            {
                game.SettleOnMainScreen();
                game.Tap("mainTab/playBtn");
                game.LoseLevel();
                game.LeaveResults(playOn: false);

                game.WaitFor<BlackScreen>();
                game.Tap("TextMessagePopup/continueBtn");
                game.WaitFor<MainScreen>();
                Assert.Null(Scene.Find<BlackScreen>());
            },
            "--Platform=Amazon",
            "--Dev=true");
    }

    private void StartAndExpectOnePack() => install.Launch(game =>
    {
        game.WaitUntil(game.App.payController.IsInitialized);
        // Leaves time for an unwanted second grant to show. The balance is not reset first,
        // because it is what is being checked.
        game.Wait(2);
        Assert.Equal(FirstPackCoins, game.Coins());
        Assert.Equal("[]", StoreLedger);
        Assert.Equal([FirstPack], Validated);
    });
}
