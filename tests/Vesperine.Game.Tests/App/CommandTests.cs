using Newtonsoft.Json.Linq;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Game.Tests.Play;
using Vesperine.Play;

namespace Vesperine.Game.Tests.AppCore;

public sealed class CommandTests : AppTest
{
    private const string TwoSteps = """
        {"levels":[{"goal":1,"rewards":[{"simple":{"itemId":"coin","count":5}}]},
                   {"goal":2,"rewards":[{"simple":{"itemId":"coin","count":7}}]}]}
        """;

    [Fact]
    public void AWinFeedsEveryEventButOnlyANewLevelCountsAsProgress()
    {
        Activate(1, "competition", """{"target":"star"}""");
        Activate(2, "competition", """{"target":"detective"}""");
        Activate(3, "goldPiggy", $$"""{"productId":"{{InAppProducts.vqPiggyFor5}}","coinsPerLevel":30,"maxValue":50}""");
        var sunflower = Activate(4, "sunflower", TwoSteps).state.sunflower;
        var pass = Activate(5, "seasonPassSunflower", TwoSteps).state.seasonPassSunflower;
        var bracelet = Activate(6, "chanceBracelet", """{"gems":[{"num":1,"count":9}]}""").state.chanceBracelet;

        Win(level: 1, stars: 3);
        Win(level: 1, stars: 1);

        var progress = player.progress;
        Assert.Equal((2, 200, 3), (progress.level, progress.score, progress.levels.Get(1)));
        Assert.Equal([4, 200], player.competitions.active.Select(entry => entry.score));
        Assert.Equal(50, player.items.GetAmount(ItemId.goldPiggyCoin5));
        Assert.Equal((1, 1, 4), (sunflower.progress, pass.progress, bracelet.progress));
        Assert.Equal((2, 1), (player.collections.GetProgress(1), player.lives.ContextNow().GetCurrentLives()));
        Assert.Contains(journal, entry => entry.diff!.Any(operation => (string?)operation["path"] == "/progress/levels/0"));
    }

    [Fact]
    public void WithoutALifeThePlayerWaitsWatchesOrPays()
    {
        game.Run(new StartLevelCommand());
        game.host.ExpectError("Cannot start level with zero lives");
        Assert.False(app.commands.CheckAndExecute(new StartLevelCommand()));

        game.Run(new AdvertisingSpeedUpLivesTimerCommand());
        Assert.Equal(300, player.lives.ContextNow().GetSecondsLeftToNextLife());

        player.items.SetAmount(ItemId.coin, 10);
        game.Run(new RestoreLifeForCoinsCommand(ShopUiContext.NoLivesPopup));
        game.Run(new StartLevelCommand());
        Assert.False(app.commands.Validate(new RestoreLifeForCoinsCommand(ShopUiContext.NoLivesPopup)));
    }

    [Fact]
    public void TheSunflowerPaysEachStepOnceAndEndsWithTheLast()
    {
        var sunflower = Activate(1, "sunflower", TwoSteps);
        int ClaimAll() => Enumerable.Range(0, 3)
            .Count(_ => app.commands.CheckAndExecute(new HappeningSunflowerClaimCommand(sunflower, game.now)));

        sunflower.state.sunflower.progress = 1;
        Assert.Equal((1, false), (ClaimAll(), sunflower.state.finished));
        sunflower.state.sunflower.progress = 9;
        Assert.Equal((1, true, 42), (ClaimAll(), sunflower.state.finished, player.items.GetCoins()));
    }

    [Fact]
    public void APaidSeasonRewardNeedsThePassAndTheFreeRewardBeforeIt()
    {
        var season = Activate(1, "seasonPassSunflower", TwoSteps);
        season.state.seasonPassSunflower.progress = 2;
        bool Free() => app.commands.CheckAndExecute(new HappeningSeasonPassSunflowerClaimCommand(season, game.now, []));
        bool Paid() => app.commands.CheckAndExecute(new HappeningSeasonPassSunflowerClaimSecondaryCommand(season, game.now, []));

        Assert.Equal([true, false], [Free(), Paid()]);
        Buy(InAppProducts.vqSeasonPass);
        Assert.Equal([true, false, true, true, false, false], [Paid(), Paid(), Free(), Paid(), Free(), Paid()]);
        Assert.False(season.state.finished);
    }

    [Fact]
    public void OldRecordsGoUnlessTheirEventStillRuns()
    {
        Activate(1, "sunflower", TwoSteps).state.activated = game.now.AddDays(-61);
        player.happenings.Add(new PlayerHappening(2, game.now.AddDays(-61)));
        player.happenings.Add(new PlayerHappening(3, game.now.AddDays(-59)));
        game.Run(new CleanHappeningsCommand());

        Assert.Equal([1, 3], player.happenings.happenings.Keys);
    }

    [Fact]
    public void ACoinPackPaysAtOnceAndIsJournaledWithASnapshot()
    {
        player.progress.level = 7;
        Buy(InAppProducts.vqCoinsFor5);
        player.progress.level = 8;
        Buy(InAppProducts.vqCoinsFor1);

        Assert.Equal((160, 7), (player.items.GetCoins(), player.tracking.firstPurchaseLevel));
        Assert.Equal(110, Assert.Single(app.anim.coinsSourcesRects).delta);
        Assert.Equal(DateTimeOffset.MinValue, player.segmentation.lastRefreshTime);
        Assert.All(journal, entry => Assert.NotNull(entry.snapshot));
    }

    [Fact]
    public void ADelayedProductWaitsForItsPayOut()
    {
        Buy(InAppProducts.products.First(product => product.delayed));
        Assert.Equal(30, player.items.GetCoins());

        game.Run(new MarkInAppProcessedCommand(Assert.Single(player.inAppProducts.delayed).purchaseId));
        Assert.Empty(player.inAppProducts.delayed);
    }

    [Theory]
    [InlineData("vq.piggy_for_5", null, ItemId.goldPiggyCoin5)]
    [InlineData("vq.piggy_for_12", "GoldPiggyBankPopup", ItemId.goldPiggyCoin12)]
    [InlineData("vq.piggy_for_3", "GoldPiggyBankPopup", ItemId.goldPiggyCoin3)]
    [InlineData("vq.piggy_for_3", null, ItemId.goldPiggyCoin3)]
    [InlineData("vq.piggy_for_3", "PiggyBankPopup", ItemId.piggyCoin)]
    public void APiggyPaymentEmptiesItsOwnBankAlsoAfterTheEvent(string productId, string? uiContext, ItemId bank)
    {
        Activate(1, "goldPiggy", $$"""{"productId":"{{InAppProducts.vqPiggyFor10}}"}""");
        var banks = Enum.GetValues<ItemId>()[1..];
        Array.ForEach(banks, item => player.items.SetAmount(item, 100 * (int)item));

        Buy(InAppProducts.productMap[productId], uiContext);

        Assert.Equal(30 + 100 * (int)bank, player.items.GetCoins());
        Assert.Equal(bank, Assert.Single(banks, item => player.items.GetAmount(item) == 0));
    }

    [Fact]
    public void ASeasonPassWithoutASeasonHandsOverItsReceiptAndWaitsForOne()
    {
        var sp = new SimpleProduct
        {
            inAppProductId = InAppProducts.vqSeasonPass.productId,
            receiptId = "late",
            localizedPrice = 4.99m,
            isoCurrencyCode = "USD",
        };
        sp.productReceipt = Protocol.StoreReceipts.Issue(
            new Protocol.StorePurchase(Protocol.StoreReceipts.GooglePlay, "late", sp.inAppProductId, 0), Constants.keys);
        game.Run(new InAppPurchaseCommand(sp));

        Assert.Equal(["late"], SaveFile.Read()!.inAppProducts!.latestTransactions);
        game.host.WaitUntil(() => game.server.requests.Any(request => request.url == Constants.PayValidationGoogleCheckUrl), 70);

        app.delayedIAPModule.ProcessAllPurchases();
        Assert.Single(SaveFile.Read()!.inAppProducts!.delayed!);

        var season = Activate(1, "seasonPassSunflower", TwoSteps);
        app.delayedIAPModule.ProcessAllPurchases();
        Assert.True(season.state.seasonPassSunflower.activated);
        Assert.Null(SaveFile.Read()!.inAppProducts!.delayed);
    }

    [Theory]
    [InlineData("""{"id":"7","first_name":"Ann"}""", "Ann")]
    [InlineData("""{"id":"7"}""", "Poppy")]
    [InlineData("""{"id":"7","first_name":4}""", "Poppy")]
    public void OnlyAFirstNameFromFacebookReplacesTheNick(string profile, string nick)
    {
        player.social.nick = "Poppy";
        game.Run(new FacebookUpdateUserCommand(new GraphResult(JObject.Parse(profile))));

        Assert.Equal(("7", nick), (player.facebook.GetUserId(), player.social.nick));
    }

    private ActiveHappening Activate(int id, string kind, string rules) =>
        game.Activate(JsonHelper.Deserialize<HappeningMetaDto>($$"""{"id":{{id}},"tpe":"{{kind}}","{{kind}}":{{rules}}}"""));

    private void Buy(InAppProduct product, string? uiContext = null) =>
        game.Run(new InAppPurchaseCommand(new SimpleProduct { inAppProductId = product.productId, uiContext = uiContext }));

    private void Win(int level, int stars)
    {
        game.Run(new StartLevelCommand());
        var session = Sessions.Start(PlaySessionInfo.SessionType.Single, players: 2);
        game.Run(new SessionWinCommand(session, addScore: 100, level, stars, [new CollectionResult(1, 1)], braceletGems: 2));
    }
}
