/*
 * Sends store receipts to the payment endpoints and checks what is recorded, refused and reported.
 * Payload issues a signed receipt, Request wraps it in the body that the store's endpoint expects,
 * and the tests then look at the purchases, the segmentation sums or the commands sent to the
 * player. Transaction ids matter throughout: the default "t-1" makes two requests the same
 * purchase, so separate purchases need separate ids.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Vesperine.Protocol;

namespace Vesperine.Backend.Tests.Payments;

public class PaymentTests : BackendTest
{
    private const string GoogleApprovePath = "/api/v1/payment_google_approve";

    [Theory]
    [InlineData(StoreReceipts.GooglePlay, GoogleApprovePath)]
    [InlineData(StoreReceipts.Amazon, "/api/v1/payment_amazon_validate")]
    [InlineData(StoreReceipts.AppStore, "/api/v1/payment_appstore_verify")]
    public async Task AGenuineReceiptIsRecordedOnceForOnePlayerAndPaysNothing(string store, string path)
    {
        // The first receipt is signed with another key, the second is genuine but names an unknown
        // product, and the third request has no receipt. The three answers differ, and none may
        // leave a purchase behind.
        await AssertRefused(403, path, Request(store, "ann", keys: new KeySettings { StoreReceipt = new byte[32] }));
        await AssertRefused(409, path, Request(store, "ann", productId: "vq.moon"));
        await AssertRefused(400, path, "{}");
        Assert.Empty(Host.Services.Purchases.BoughtBy("ann"));

        Assert.Null((await Post(path, Request(store, "ann")))["error"]);
        // Sending the same transaction again for the same player succeeds without a second record,
        // so a client can repeat a request whose answer it lost. For another player it is a
        // conflict.
        await Post(path, Request(store, "ann"));
        await AssertRefused(409, path, Request(store, "bob"));

        Assert.Equal("vq.coins_for_5", Assert.Single(Host.Services.Purchases.BoughtBy("ann")).Id);
        // An approved receipt puts no command in the queue, so the player's next upload brings
        // none back.
        Assert.Empty(Commands(await Update(Record("ann"))));
    }

    [Fact]
    public async Task TheGoogleCheckRecordsNothingAndTakesNoOtherStoresReceipt()
    {
        const string path = "/api/v1/payment_google_check";
        await Post(path, Request(StoreReceipts.GooglePlay, "ann"));
        // The Amazon receipt is signed with the right keys and sent in the shape that Google's
        // takes, so only the store named in it can give it away.
        await AssertRefused(403, path, new { userId = "ann", payload = JsonNode.Parse(Payload(StoreReceipts.Amazon)) });

        Assert.Empty(Host.Services.Purchases.BoughtBy("ann"));
    }

    [Fact]
    public async Task SegmentationSumsTheLastThirtyDays()
    {
        await Post(GoogleApprovePath, Request(StoreReceipts.GooglePlay, "ann", "t-1", "vq.coins_for_75"));
        Host.Clock.Advance(TimeSpan.FromDays(20));
        await Post(GoogleApprovePath, Request(StoreReceipts.GooglePlay, "ann", "t-2", "vq.bonus_for_5"));
        await Post(GoogleApprovePath, Request(StoreReceipts.GooglePlay, "ann", "t-3", "vq.io_1_5"));
        // The three purchases add up to 97.48. The third value is true only while vq.coins_for_75
        // counts, so the bonus and the vq.io_ product are both treated as offers.
        Assert.Equal((97.48m, 3, true, "vq.coins_for_75"), await Segment("ann"));

        // The first purchase is now 31 days old and drops out, which leaves 97.48 - 89.99 = 7.49;
        // the other two are 11 days old.
        Host.Clock.Advance(TimeSpan.FromDays(11));
        Assert.Equal((7.49m, 2, false, "vq.bonus_for_5"), await Segment("ann"));
        // A player without purchases gets zeros and no largest purchase, not an error.
        Assert.Equal((0m, 0, false, null), await Segment("bob"));
    }

    [Fact]
    public async Task AnInstantGamesPaymentComesBackAsOneCommand()
    {
        var ticket = await Post("/api/v1/instant-games/auth", new { signedPlayerInfo = "7" });
        // Instant Games players are known by the ticket that the server signed, so it has to be
        // fetched first and sent with both later calls.
        var auth = new { igAuth = new { serverSigned = (string?)ticket["serverSigned"] } };
        var receipt = StoreReceipts.Issue(new StorePurchase(StoreReceipts.InstantGames, "t-1", "vq.coins_for_1", 0), Keys);
        // The receipt is there twice to show that a repeat is answered "ok" but yields one
        // command. The forged one is rejected alone, without failing the rest.
        var requests = new[] { receipt, receipt, "forged" }.Select(signedRequest => new { signedRequest });

        var reply = await Post("/api/v1/instant-games/payment", new { auth, requests });
        var command = Assert.Single(Commands(await Post("/api/v1/player/get-or-create", new { auth, clientVersion = "1.0.0" })))!;

        Assert.Equal("""["ok","ok","rejected"]""", reply["results"]!.ToJsonString());
        Assert.Equal("inAppPurchase", (string?)command["name"]);
        Assert.Equal(("vq.coins_for_1", "1.19"), ((string?)command["data"]!["productId"], (string?)command["data"]!["price"]));
    }

    [Fact]
    public async Task ACheckoutNeedsAKnownProduct()
    {
        const string path = "/api/v1/xsolla/init-payment";
        var auth = DeviceAuth("ann");

        // The product is sealed inside content, as player data is, and not sent as a plain field.
        Assert.True((bool)(await Post(path, new { auth, content = Sealed(new { productId = "vq.io_5" }) }))["isSandbox"]!);
        await AssertRefused(400, path, new { auth, content = Sealed(new { productId = "vq.moon" }) });
    }

    [Fact]
    public async Task EveryPriceListPricesEveryProduct()
    {
        foreach (var network in new[] { "vk", "ok", "mm", "fs", "drg", "fb", "mv" })
        {
            var items = (await Get($"/api/v1/prices-{network}"))["items"]!.AsArray();
            // Counting distinct ids shows that a list covers all 61 products; a product added to
            // the catalogue changes this number.
            Assert.Equal(61, items.DistinctBy(item => (string?)item!["id"]).Count());
            // Prices are strings with a decimal point, so they are parsed without regard to the
            // machine's own culture.
            Assert.All(items, item => Assert.True(decimal.Parse((string)item!["priceValue"]!, CultureInfo.InvariantCulture) > 0));
        }
    }

    private string Payload(
        string store, string transactionId = "t-1", string productId = "vq.coins_for_5", KeySettings? keys = null)
    {
        var receipt = StoreReceipts.Issue(new StorePurchase(store, transactionId, productId, 0), keys ?? Keys);
        // The issued receipt is a JSON wrapper; the endpoints take only its Payload, a string that
        // holds JSON in turn.
        return (string)JsonNode.Parse(receipt)!["Payload"]!;
    }

    private object Request(
        string store, string userId, string transactionId = "t-1", string productId = "vq.coins_for_5", KeySettings? keys = null)
    {
        var payload = Payload(store, transactionId, productId, keys);
        // Google's payload goes in as a JSON object, the others' as a string, and Amazon's user id
        // sits one level deeper.
        return store switch
        {
            StoreReceipts.GooglePlay => new { userId, payload = JsonNode.Parse(payload) },
            StoreReceipts.Amazon => new { user = new { userId }, transactionId, payload },
            _ => new { userId, transactionId, payload },
        };
    }

    private async Task<(decimal, int, bool, string?)> Segment(string playerId)
    {
        var sums = await Get($"/aa/api-analytics/v1/so/user?appId=vq&playerId={playerId}&platform=android");
        return ((decimal)sums["grossUsd30d"]!, (int)sums["purchases30d"]!,
            (bool)sums["nonOffer30d"]!, (string?)sums["maxPurchase30d"]);
    }
}
