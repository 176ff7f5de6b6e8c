/*
 * Posts signed event batches to the offer endpoint and checks the signature, the recording of
 * events and the rhythm of offers. Process signs a body and sends it, while Headers can also sign
 * a different text than the one sent.
 */
using System.Text;
using System.Text.Json.Nodes;
using Vesperine.Backend.Collectors;
using Vesperine.Backend.Payments;
using Vesperine.Protocol;

namespace Vesperine.Backend.Tests.Offers;

public class OfferServiceTests : BackendTest
{
    private const string Path = "/vesperine/v1/process_events";
    private const string Marker = """{"gameplayMarkerData":{"marker":"useHintNoCoins","markerId":"m","playerId":"ann"}}""";
    private const string Events = """{"events":[{"uuid":"u","eventId":1,"eventType":"lvlWin"}]}""";

    [Fact]
    public async Task TheSignatureCoversTheExactBytes()
    {
        // One trailing space leaves the JSON equal but breaks the signature; the lone bracket is
        // signed properly and fails only as JSON.
        await AssertRefused(403, Path, Events + " ", Headers(Events));
        await AssertRefused(400, Path, "[", Headers("["));
        Assert.Empty(Host.Services.Analytics.From(EventSource.OfferService));
    }

    [Fact]
    public async Task OnlyAnOccasionalMarkerBringsAnOffer()
    {
        Settings.Offers.EveryMarkers = 2;
        List<JsonNode> replies = [await Process(Events), await Process(Events)];
        for (var marker = 0; marker < 4; marker++)
        {
            replies.Add(await Process(Marker));
        }

        Host.Clock.Advance(TimeSpan.FromHours(Settings.Offers.PauseHours));
        replies.Add(await Process(Events));
        replies.Add(await Process(Marker));

        // Replies 2 to 5 answer markers. The second marker brings an offer at index 3; the fourth
        // falls within the pause and brings none. After the pause, the event at 6 brings nothing
        // and the marker at 7 does.
        Assert.Equal([3, 7], replies.Index().Where(reply => reply.Item["offer"] is not null).Select(reply => reply.Index));
        Assert.NotNull(Assert.Single(replies.Select(reply => (string?)reply["testStatus"]).Distinct()));
        // The event was sent three times with the same uuid and counts once; the markers are not
        // recorded.
        Assert.Single(Host.Services.Analytics.From(EventSource.OfferService));

        var (first, second) = (Bundle(replies[3]), Bundle(replies[7]));
        Assert.NotEqual((string?)first["bundleId"], (string?)second["bundleId"]);
        Assert.StartsWith("vq.io_", Catalogue.Find((string)first["productId"]!)?.Id);
        Assert.Equal(Start.ToUnixTimeSeconds(), (long)replies[3]["offer"]!["createdAt"]!);
    }

    private static JsonNode Bundle(JsonNode reply) => Assert.Single(reply["offer"]!["bundles"]!.AsArray())!;

    private Task<JsonNode> Process(string body) => Post(Path, body, Headers(body));

    private (string, string)[] Headers(string signed) =>
    [
        ("X-MORVALE-STATS-VERSION", "2.0"),
        ("X-MORVALE-APP-ID", "vq"),
        ("X-MORVALE-SIGNATURE", OfferSignature.Sign(Encoding.UTF8.GetBytes(signed), Keys)),
    ];
}
