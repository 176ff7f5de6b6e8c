using System.Collections.Concurrent;
using System.Net;

namespace Vesperine.Game.Tests;

/// <summary>Takes the place of the network: remembers each request and answers as it is told.</summary>
public sealed class FakeServer : HttpMessageHandler
{
    public ConcurrentQueue<Request> requests { get; } = [];

    /// <summary>Null stands for a failed connection, which is what every request gets by default.</summary>
    public Func<Request, (int status, string body)?> answer { get; set; } = _ => null;

    /// <summary>Asked first: the bytes of a file that is served, if the request is for one.</summary>
    public Func<Request, byte[]?> file { get; set; } = _ => null;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        var sent = message.Content is null ? "" : await message.Content.ReadAsStringAsync(cancellationToken);
        var request = new Request(message.RequestUri!.AbsoluteUri, sent)
        {
            headers = message.Headers.ToDictionary(header => header.Key, header => string.Join(',', header.Value)),
        };
        requests.Enqueue(request);
        if (file(request) is { } bytes)
        {
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) };
        }

        var (status, body) = answer(request) ?? throw new HttpRequestException(HttpRequestError.ConnectionError);
        return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) };
    }

    public sealed record Request(string url, string body)
    {
        public Dictionary<string, string> headers { get; init; } = [];
    }
}
