using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vesperine.Backend.Hosting;

/// <summary>The JSON of requests and replies: lower camel case, with null members left out.</summary>
public static class Wire
{
    /// <summary>A record's parameter is required unless it has a default, and may be null only where its type says so.</summary>
    public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads what a client sent; whatever doesn't fit <typeparamref name="T"/> refuses the request with 400.</summary>
    public static T Read<T>(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw RequestRefusedException.Malformed($"Malformed JSON at {error.Path ?? "$"}");
        }
    }

    public static async Task<byte[]> ReadBodyAsync(this HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted);
        return body.ToArray();
    }

    public static Task WriteJsonAsync(this HttpResponse response, object reply) => response.WriteAsJsonAsync(reply, Options);

    public static Task WriteFileAsync(this HttpResponse response, byte[] content, string contentType)
    {
        response.ContentType = contentType;
        response.ContentLength = content.Length;
        return response.Body.WriteAsync(content).AsTask();
    }

    public static void MapGetJson(this IEndpointRouteBuilder routes, string pattern, Func<HttpRequest, object> answer) =>
        routes.MapGet(pattern, context => context.Response.WriteJsonAsync(answer(context.Request)));

    public static void MapPostJson<T>(this IEndpointRouteBuilder routes, string pattern, Func<T, object> answer) =>
        routes.MapPostJson<T>(pattern, (body, _) => answer(body));

    public static void MapPostJson<T>(this IEndpointRouteBuilder routes, string pattern, Func<T, HttpRequest, object> answer) =>
        routes.MapPost(pattern, async context =>
        {
            var body = Read<T>(await context.Request.ReadBodyAsync());
            await context.Response.WriteJsonAsync(answer(body, context.Request));
        });
}
