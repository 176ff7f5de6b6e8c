using System.Text;

namespace Vesperine.Backend.Social;

/// <summary>
/// Stands in for the profile calls of Facebook's Graph API and of OK's REST API. Every user exists, with a first name and a
/// portrait that follow from the id.
/// </summary>
internal sealed class SocialProfileService : IService
{
    // The simulated login's access token is this prefix and the user's id.
    private const string TokenPrefix = "sim-";
    private const int PortraitsInUse = 600;

    private static readonly (string Name, string Pool)[] People =
    [
        ("Hazel", "female"), ("Rowan", "male"), ("Marigold", "female"), ("Jasper", "male"),
        ("Clover", "female"), ("Linden", "male"), ("Violet", "female"), ("Alder", "male"),
    ];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/me", GraphProfileAsync);
        routes.MapGet("/v6.0/me", GraphProfileAsync);
        routes.MapGet("/v6.0/{id}/picture", context =>
        {
            context.Response.Redirect(ProfileOf((string)context.GetRouteValue("id")!, context.Request).PictureUrl);
            return Task.CompletedTask;
        });
        routes.MapGetJson("/fb.do", OkProfile);
    }

    private static Task GraphProfileAsync(HttpContext context)
    {
        var token = context.Request.Query["access_token"].ToString();
        if (token.Length <= TokenPrefix.Length || !token.StartsWith(TokenPrefix, StringComparison.Ordinal))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return context.Response.WriteJsonAsync(new { error = new { message = "Invalid access token" } });
        }

        var id = token[TokenPrefix.Length..];
        var (name, url) = ProfileOf(id, context.Request);
        return context.Response.WriteJsonAsync(new { id, first_name = name, picture = new { data = new { url } } });
    }

    // OK answers an error with status 200 too: an object in place of the list.
    private static object OkProfile(HttpRequest request)
    {
        var query = request.Query;
        if (query["method"] != "users.getInfo" || query["session_key"] is not [{ Length: > 0 }] || query["uids"] is not [{ } uid])
        {
            return new { error_code = 100, error_msg = "Invalid parameters" };
        }

        var (name, url) = ProfileOf(uid, request);
        return new[] { new { uid, first_name = name, pic128x128 = url } };
    }

    private static (string Name, string PictureUrl) ProfileOf(string id, HttpRequest request)
    {
        var hash = MurMurHash3.Hash(Encoding.UTF8.GetBytes(id), seed: 0);
        var (name, pool) = People[hash % People.Length];
        return (name, $"{request.Scheme}://{request.Host}/avatars/{pool}/{hash / People.Length % PortraitsInUse + 1:0000}.jpg");
    }
}
