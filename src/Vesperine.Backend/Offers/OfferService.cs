using System.Text.Json;
using Vesperine.Backend.Collectors;

namespace Vesperine.Backend.Offers;

/// <summary>
/// Stands in for the outside offer service: takes the game's events, and now and then answers a marker with an offer.
/// </summary>
internal sealed class OfferService(KeySettings keys, Database database, EventArchive archive, OfferMaker offers) : IService
{
    // The game reports each change of the status with another request, and some requests name no player: so all share one.
    private const string TestStatus = "offers";

    public void Map(IEndpointRouteBuilder routes) => routes.MapPost("/vesperine/v1/process_events", ProcessAsync);

    private async Task ProcessAsync(HttpContext context)
    {
        var request = context.Request;
        var body = await request.ReadBodyAsync();
        if (!OfferSignature.IsValid(body, request.Headers["X-MORVALE-SIGNATURE"], keys))
        {
            throw RequestRefusedException.Forbidden("Wrong signature");
        }

        request.RequireHeader("X-MORVALE-STATS-VERSION", "2.0");
        request.RequireHeader(KnownApp.IdHeader, KnownApp.Id);
        var message = Wire.Read<Message>(body);
        var offer = database.InTransaction(() =>
        {
            archive.Add(EventSource.OfferService, message.Events ?? []);
            return message.GameplayMarkerData is { } marker ? offers.AnswerMarker(marker.PlayerId) : null;
        });
        await context.Response.WriteJsonAsync(new { testStatus = TestStatus, offer });
    }

    private sealed record Message(JsonElement[]? Events = null, MarkerData? GameplayMarkerData = null);

    private sealed record MarkerData(string Marker, string PlayerId);
}
