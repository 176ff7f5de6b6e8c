namespace Vesperine.Backend.Site;

/// <summary>The pages that the game opens in the browser: the privacy notice, and a stand-in for its page in a store.</summary>
public sealed class SiteService : IService
{
    private const string Html = "text/html; charset=utf-8";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/privacy", Serve("privacy.html", Html));
        routes.MapGet("/store", Serve("store.html", Html));
        routes.MapGet("/site.css", Serve("site.css", "text/css"));

        // The address that the game knows. The redirect is relative, so that it also holds behind a proxy's prefix.
        routes.MapGet("/res/GDPR-and-privacy-policy.pdf", context => Results.Redirect("../privacy").ExecuteAsync(context));
    }

    private static RequestDelegate Serve(string name, string contentType) => context =>
    {
        var file = typeof(SiteService).Assembly.GetManifestResourceStream($"site/{name}")!;
        return Results.Stream(file, contentType).ExecuteAsync(context);
    };
}
