using System.Globalization;
using Vesperine.Pictures;

namespace Vesperine.Backend.Levels;

/// <summary>Serves the pictures' images and descriptions. They are composed on request; nothing is read from disk.</summary>
public sealed class PictureFileService : IService
{
    /// <summary>A fixed picture for trying out popups that show an image from the web.</summary>
    public const string TestPicturePath = "/test-picture.png";

    // The longest level, whose pictures are all asked for at once. The game keeps the files that it has fetched, so a picture
    // is seldom asked for again once its level has begun, and each one held here is a few hundred kilobytes.
    private const int CachedPictures = 12;
    private const string Png = "image/png";

    private readonly PictureCache cache = new(CachedPictures, Render);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/levels/{size}/{dir}/{file}", ServeAsync);
        routes.MapGet(TestPicturePath, async context =>
            await context.Response.WriteFileAsync((await cache.GetAsync(1, PictureSizes.Smallest)).First, Png));
    }

    private static PuzzleFiles Render(int id, int size)
    {
        using var images = new PuzzleImages(new PuzzleComposer(ArtLibrary.BuiltIn).Compose(id), size);
        return images.Encode();
    }

    private async Task ServeAsync(HttpContext context)
    {
        var route = context.Request.RouteValues;
        var size = PictureSizes.All.FirstOrDefault(known => known.ToString(CultureInfo.InvariantCulture).Equals(route["size"]));
        if (size == 0
            || route["dir"] is not PictureName.Dir
            || ((string)route["file"]!).Split('.', 2) is not [var stem, ("a.png" or "b.png" or "json") and var ending]
            || PictureName.ParseStem(stem) is not { } id)
        {
            throw RequestRefusedException.NotFound("No such picture");
        }

        var files = await cache.GetAsync(id, size);
        await (ending switch
        {
            "a.png" => context.Response.WriteFileAsync(files.First, Png),
            "b.png" => context.Response.WriteFileAsync(files.Second, Png),
            _ => context.Response.WriteFileAsync(files.Description, "application/json"),
        });
    }
}
