/*
 * Takes analytics events over three POST routes and puts them in EventArchive, each route under
 * its own source. The checks run before the archive is called, so a refused request stores
 * nothing. The reply counts only newly stored events: sending five, of which that source already
 * holds two, returns 3.
 */
using System.Text.Json;

namespace Vesperine.Backend.Collectors;

/// <summary>Receives the game's statistics and its picture statistics.</summary>
internal sealed class CollectorService(EventArchive archive) : IService
{
    private const string ProtocolVersion = "1.0";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPostJson<Statistics>("/api/v1/push", (body, request) =>
            Collect(EventSource.Statistics, body, request));
        // The archive recognises duplicates within one source, so an event sent both here and to
        // the route above is stored twice.
        routes.MapPostJson<Statistics>("/staging/api/v1/push", (body, request) =>
            Collect(EventSource.StagingStatistics, body, request));
        routes.MapPostJson<PictureStatistics>("/api/v1/stat_diff-collect", CollectPictureStatistics);
    }

    private object Collect(EventSource source, Statistics body, HttpRequest request)
    {
        request.RequireJson();
        return body.Version == ProtocolVersion
            ? new { stored = archive.Add(source, body.Events) }
            : throw RequestRefusedException.Malformed($"The version must be {ProtocolVersion}");
    }

    /// <summary>
    /// The version comes in a header here, since this body holds only events.
    /// </summary>
    private object CollectPictureStatistics(PictureStatistics body, HttpRequest request)
    {
        request.RequireJson();
        request.RequireHeader("X-MORVALE-PROTOCOL-VERSION", ProtocolVersion);
        request.RequireHeader(KnownApp.IdHeader, KnownApp.Id);
        return new { stored = archive.Add(EventSource.PictureStatistics, body.Events) };
    }

    private sealed record Statistics(string Version, JsonElement[] Events);

    private sealed record PictureStatistics(JsonElement[] Events);
}
