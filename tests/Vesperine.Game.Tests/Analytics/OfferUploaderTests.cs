using System.Text;
using Vesperine.Analytics;
using Vesperine.Commerce;
using Vesperine.Protocol;

namespace Vesperine.Game.Tests.Analytics;

public class OfferUploaderTests : AnalyticsTest
{
    private const string Bundle = """{"bundleId":"b","productId":"vq.io_1","coinsCount":40}""";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMarkerWithNothingElseToSendGoesAloneAndSigned(bool damagedFileWaits)
    {
        if (damagedFileWaits)
        {
            FileUtils.WriteAllText(DataFolder.PathOf("stat-incymo/9"), "not json");
        }

        AnswerWith(200);
        Assert.True(Settled(stats.TrackGameplayMarker(GameplayMarker.mainMenuLogin)).IsCompletedSuccessfully);

        var request = Assert.Single(RequestsTo(Offers));
        var member = Assert.Single(Body(request).Properties());
        Assert.Equal(("gameplayMarkerData", "mainMenuLogin"), (member.Name, (string?)member.Value["marker"]));
        Assert.DoesNotContain("X-MORVALE-BATCH-ID", request.headers.Keys);
        var signature = OfferSignature.Sign(Encoding.UTF8.GetBytes(request.body), Constants.keys);
        Assert.Equal(signature, request.headers["X-MORVALE-SIGNATURE"]);
    }

    [Fact]
    public void AMarkerInterruptsABackOffReplacesAnUnsentOneAndIsNeverRepeated()
    {
        AnswerWith(400);
        stats.OnRateUsShow();
        game.host.Wait(25);
        game.server.requests.Clear();

        var replaced = stats.TrackGameplayMarker(GameplayMarker.useHintNoCoins);
        var refused = Settled(stats.TrackGameplayMarker(GameplayMarker.lvlLossToMainMenu));
        game.host.Wait(21);

        Assert.True(replaced.IsCanceled && refused.IsCanceled);
        Assert.Equal(
            ["lvlLossToMainMenu", null],
            RequestsTo(Offers).Select(sent => (string?)Body(sent)["gameplayMarkerData"]?["marker"]));
        Assert.All(RequestsTo(Offers), sent => Assert.Single(Body(sent)["events"]!));
    }

    [Fact]
    public void AMarkerWithoutAConnectionIsCancelled() =>
        Assert.True(Settled(stats.TrackGameplayMarker(GameplayMarker.mainMenuLogin)).IsCanceled);

    [Fact]
    public void AnOfferIsStoredOnlyInAnswerToAMarkerAndItsTitlesArePlainText()
    {
        const string titles = """{"$type":"System.IO.FileInfo, System.IO.FileSystem","en":"2026-05-04T10:00:00Z"}""";
        AnswerWith(200, $$$"""{"testStatus":"on","offer":{"offerId":"o","offerName":{{{titles}}},"bundles":[{{{Bundle}}}]}}""");
        stats.OnRateUsShow();
        game.host.Wait(3);
        Assert.Empty(app.incymo.offerList);

        Settled(stats.TrackGameplayMarker(GameplayMarker.useHintNoCoins));

        var offer = Assert.Single(app.incymo.offerList);
        Assert.Equal(("useHintNoCoins", "on", "2026-05-04T10:00:00Z"), (offer.marker, offer.testStatus, offer.offerName!["en"]));
    }

    [Theory]
    [InlineData(null, Bundle, "offerId is null")]
    [InlineData("o", "", "no bundles")]
    [InlineData("o", "null", "no bundles")]
    [InlineData("o", Bundle + "," + Bundle, "invalid bundle count")]
    [InlineData("o", """{"productId":"vq.coins_for_1"}""", "invalid productId vq.coins_for_1")]
    [InlineData("o", """{"productId":"vq.io_1","oldProductId":"x"}""", "invalid oldProductId x")]
    [InlineData("o", """{"bundleId":"b","productId":"vq.io_1","discount":-1}""", "negative discount or bonus in bundle b")]
    [InlineData("o", """{"bundleId":"b","productId":"vq.io_1"}""", "Bundle b has coinsCount = 0")]
    [InlineData("o", """{"productId":"vq.io_1","coinsCount":40}""", "bundleId is null")]
    public void AnInvalidOfferIsReportedBackWithItsReason(string? offerId, string bundles, string reason)
    {
        var id = offerId is null ? "null" : $"\"{offerId}\"";
        AnswerWith(200, $$$"""{"offer":{"offerId":{{{id}}},"bundles":[{{{bundles}}}]}}""");
        Settled(stats.TrackGameplayMarker(GameplayMarker.useHintNoCoins));

        var report = Assert.Single(Deliver())["eventData"]!;
        Assert.Equal(nameof(OfferResponseType.invalid_offer), (string?)report["offerResponse"]);
        Assert.Equal("Cannot add offer: " + reason, (string?)report["error_message"]);
        Assert.Empty(app.incymo.offerList);
    }

    [Fact]
    public void AnUnreadableReplyStillCountsAsADelivery()
    {
        AnswerWith(200, "<html>");
        game.host.ExpectError("Error parsing response");
        stats.OnRateUsShow();
        game.host.Wait(2);

        Assert.Contains("Error parsing response", Assert.Single(game.host.Errors));
        Assert.Empty(BatchFiles("stat-incymo"));
    }

    // Well within the quiet period, which a marker must not wait for.
    private Task Settled(Task upload)
    {
        game.host.WaitUntil(() => upload.IsCompleted, seconds: 0.2);
        return upload;
    }
}
