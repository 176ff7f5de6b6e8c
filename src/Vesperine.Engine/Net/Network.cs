/*
 * SendAsync builds a message from the request, sends it through one shared client and reads the
 * whole body, all under a single timeout. Any exception on the way becomes a ConnectionError with
 * status 0, so callers check the result instead of catching.
 */
namespace Vesperine.Engine;

/// <summary>Sends requests and turns every way of failing into a response.</summary>
internal sealed class Network(HttpMessageHandler? handler) : IDisposable
{
    /// <summary>
    /// 64 MiB, or 67,108,864 bytes; a longer reply makes the client throw and so ends as a
    /// ConnectionError.
    /// </summary>
    private const int MaxReplyBytes = 64 << 20;

    /// <summary>
    /// Created by the first request. A handler that was passed in is not disposed with the client,
    /// and the client's own timeout is off because each request brings its own.
    /// </summary>
    private readonly Lazy<HttpClient> client = new(() => new HttpClient(handler ?? new SocketsHttpHandler(), handler is null)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    });

    public async Task<HttpResponse> SendAsync(HttpRequest request)
    {
        // Building the message belongs inside the try, so that a malformed address also comes back
        // as a response.
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(request.TimeoutSeconds));
            using var message = ToMessage(request);
            using var reply = await client.Value.SendAsync(message, timeout.Token);
            var bytes = await reply.Content.ReadAsByteArrayAsync(timeout.Token);
            var status = (int)reply.StatusCode;
            return reply.IsSuccessStatusCode
                ? new HttpResponse(HttpResult.Success, status, bytes, null)
                : new HttpResponse(HttpResult.ProtocolError, status, bytes, $"HTTP/1.1 {status} {reply.ReasonPhrase}");
        }
        catch (Exception error)
        {
            return new HttpResponse(HttpResult.ConnectionError, 0, [], Describe(error));
        }
    }

    public void Dispose()
    {
        // Reading Value here without this check would create a client only to dispose it.
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }
    }

    private static HttpRequestMessage ToMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), new Uri(request.Url, UriKind.Absolute))
        {
            Content = request.Body is null ? null : new ByteArrayContent(request.Body),
        };
        foreach (var (name, value) in request.Headers)
        {
            // Content headers such as Content-Type are refused by the message and go on the body
            // instead; without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private static string Describe(Exception error) => error switch
    {
        OperationCanceledException => "Request timeout",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "Cannot resolve destination host",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "Cannot connect to destination host",
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => "Unable to complete SSL connection",
        UriFormatException or NotSupportedException => "Malformed URL",
        _ => "Failed to receive data",
    };
}
