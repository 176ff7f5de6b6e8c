namespace Vesperine.Backend.Hosting;

/// <summary>The one application that this backend serves, and the checks that a request comes from it.</summary>
internal static class KnownApp
{
    public const string Id = "vq";

    public const string IdHeader = "X-MORVALE-APP-ID";

    public static void RequireHeader(this HttpRequest request, string name, string value)
    {
        if (request.Headers[name] != value)
        {
            throw RequestRefusedException.Malformed($"The header {name} must be {value}");
        }
    }

    public static void RequireJson(this HttpRequest request)
    {
        if (!request.HasJsonContentType())
        {
            throw RequestRefusedException.Malformed("The content type must be application/json");
        }
    }
}
