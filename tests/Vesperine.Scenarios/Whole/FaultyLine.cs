using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vesperine.Scenarios;

/// <summary>
/// Stands between the game and its backend, on loopback, and spoils the replies to the requests that the scenario picks.
/// Every other request goes through unchanged.
/// </summary>
public sealed class FaultyLine : IDisposable
{
    private static readonly string[] HostSettings =
    [
        "Game", "Static", "Levels", "PictureStatistics", "Statistics", "StagingStatistics", "Offers", "Analytics", "Graph", "Ok",
        "Site",
    ];

    private readonly HttpClient backend;
    private readonly WebApplication app;

    // Shared with the launches, which see a copy of this object: what they set here must reach the server outside.
    private readonly ConcurrentDictionary<string, string> faults = new();
    private readonly StrongBox<int> spoiled = new();

    public FaultyLine(string backendUrl)
    {
        backend = new HttpClient { BaseAddress = new Uri(backendUrl.TrimEnd('/') + "/") };
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(ServeAsync);
        app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = app.Urls.Single();
    }

    public string BaseUrl { get; }

    /// <summary>The command line that sends all of the game's requests through this line.</summary>
    public string[] Arguments => [.. HostSettings.Select(host => $"--Hosts:{host}={BaseUrl}")];

    /// <summary>How many replies have been spoiled.</summary>
    public int Spoiled => spoiled.Value;

    /// <summary>Spoils the replies to requests whose path starts so, from now on.</summary>
    public void Spoil(string pathStart, LineFault fault) => faults[pathStart] = fault.ToString();

    public void Mend() => faults.Clear();

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
        backend.Dispose();
    }

    private async Task ServeAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        LineFault? fault = faults.FirstOrDefault(each => path.StartsWith(each.Key, StringComparison.Ordinal)).Value is { } kind
            ? Enum.Parse<LineFault>(kind)
            : null;
        if (fault is not null)
        {
            Interlocked.Increment(ref spoiled.Value);
        }

        switch (fault)
        {
            case LineFault.Error:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            case LineFault.Silence:
                // Until the game gives up.
                await Task.Delay(TimeSpan.FromMinutes(2), context.RequestAborted).ContinueWith(_ => { });
                return;
            case LineFault.Cut:
                context.Abort();
                return;
        }

        var address = path.TrimStart('/') + context.Request.QueryString;
        using var request = new HttpRequestMessage(new HttpMethod(context.Request.Method), address);
        if (context.Request.ContentLength > 0 || context.Request.Headers.TransferEncoding.Count > 0)
        {
            var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            request.Content = new ByteArrayContent(body.ToArray());
            if (context.Request.ContentType is { } type)
            {
                request.Content.Headers.TryAddWithoutValidation("Content-Type", type);
            }
        }

        foreach (var (name, values) in context.Request.Headers)
        {
            if (!name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) && name != "Host")
            {
                request.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values);
            }
        }

        using var reply = await backend.SendAsync(request);
        var bytes = await reply.Content.ReadAsByteArrayAsync();
        context.Response.StatusCode = (int)reply.StatusCode;
        if (reply.Content.Headers.ContentType is { } contentType)
        {
            context.Response.ContentType = contentType.ToString();
        }

        if (fault == LineFault.Garbage)
        {
            // Looks like a reply, reads like nothing.
            new Random(bytes.Length).NextBytes(bytes);
            bytes = bytes.Length > 0 ? bytes : "{\"garbage"u8.ToArray();
        }

        await context.Response.Body.WriteAsync(bytes);
    }
}
