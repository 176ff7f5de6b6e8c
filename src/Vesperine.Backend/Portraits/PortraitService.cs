/*
 * Checks the pool and the four-digit number against the painter's pool sizes, then paints that
 * portrait as a JPEG, anew for each request.
 */
using System.Globalization;
using Vesperine.Pictures;

namespace Vesperine.Backend.Portraits;

/// <summary>Serves the faces of generated players, from /avatars/male/0001.jpg on. They are painted on request.</summary>
public sealed class PortraitService : IService
{
    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/avatars/{pool}/{number:length(4)}.jpg", Serve);

    private static Task Serve(HttpContext context)
    {
        var route = context.Request.RouteValues;
        var pool = (string)route["pool"]!;
        // An unknown pool has size 0 here, so the test for a number past the end refuses it as
        // well.
        if (!int.TryParse((string?)route["number"], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number < 1
            || number > PortraitPainter.Pools.GetValueOrDefault(pool))
        {
            throw RequestRefusedException.NotFound("No such portrait");
        }

        return context.Response.WriteFileAsync(new PortraitPainter(ArtLibrary.BuiltIn).PaintJpeg(pool, number), "image/jpeg");
    }
}
