using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http.Features;

namespace Vesperine.Backend.Hosting;

/// <summary>The JSON of requests and replies: lower camel case, with null members left out.</summary>
public static class Wire
{
    private const int FileSliceBytes = 32 << 10;

    // Play sends far smaller bodies. Reading one of these makes several copies of it, and storing it holds the database, so
    // two at a time are handled and the rest wait their turn: many at once neither take the memory nor keep every other
    // request waiting. The gate is the process's, as its memory is.
    private const int LargeBodyBytes = 1 << 20;
    private static readonly SemaphoreSlim LargeBodies = new(2);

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
        // A body of a length that the server takes is read into an array of that size, rather than into one that doubles as
        // it fills and is then copied. A longer one is refused by the server as soon as it is read.
        var limit = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize;
        if (request.ContentLength is { } length && length <= limit)
        {
            var whole = new byte[length];
            await request.Body.ReadExactlyAsync(whole, request.HttpContext.RequestAborted);
            return whole;
        }

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted);
        return body.ToArray();
    }

    public static Task WriteJsonAsync(this HttpResponse response, object reply) => response.WriteAsJsonAsync(reply, Options);

    /// <summary>
    /// Sends a file a slice at a time. The server copies what it is given into buffers of its own, which it keeps for later
    /// replies, so a picture handed over whole would leave that many of them behind.
    /// </summary>
    public static async Task WriteFileAsync(this HttpResponse response, byte[] content, string contentType)
    {
        response.ContentType = contentType;
        response.ContentLength = content.Length;
        for (var start = 0; start < content.Length; start += FileSliceBytes)
        {
            await response.Body.WriteAsync(
                content.AsMemory(start, Math.Min(FileSliceBytes, content.Length - start)), response.HttpContext.RequestAborted);
        }
    }

    public static void MapGetJson(this IEndpointRouteBuilder routes, string pattern, Func<HttpRequest, object> answer) =>
        routes.MapGet(pattern, context => context.Response.WriteJsonAsync(answer(context.Request)));

    public static void MapPostJson<T>(this IEndpointRouteBuilder routes, string pattern, Func<T, object> answer) =>
        routes.MapPostJson<T>(pattern, (body, _) => answer(body));

    public static void MapPostJson<T>(this IEndpointRouteBuilder routes, string pattern, Func<T, HttpRequest, object> answer) =>
        routes.MapPost(pattern, async context =>
        {
            var bytes = await context.Request.ReadBodyAsync();
            var reply = bytes.Length <= LargeBodyBytes
                ? answer(Read<T>(bytes), context.Request)
                : await OneOfFewAsync(() => answer(Read<T>(bytes), context.Request), context.RequestAborted);
            await context.Response.WriteJsonAsync(reply);
        });

    // The reply is written after the turn has passed on, so that a client slow to read it holds up no other.
    private static async Task<object> OneOfFewAsync(Func<object> answer, CancellationToken aborted)
    {
        await LargeBodies.WaitAsync(aborted);
        try
        {
            return answer();
        }
        finally
        {
            LargeBodies.Release();
        }
    }
}
