using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vesperine.Backend.Players;

namespace Vesperine.Backend;

/// <summary>
/// Runs the backend inside the calling process. It can be stopped and started again, and then comes back on the same address with
/// the same data and clock.
/// </summary>
/// <param name="time">The clock under <see cref="Clock"/>; the system's when absent.</param>
/// <param name="chance">Where the ids of new groups come from, and so their rivals; the shared source when absent.</param>
public sealed class BackendHost(BackendSettings settings, TimeProvider? time = null, Random? chance = null) : IAsyncDisposable
{
    // A record travels as a JSON string, in which each of its quotes takes two bytes, and a request holds little else.
    private const long MaxRequestBytes = (2L * PlayerRecord.MaxUploadBytes) + (1 << 20);
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    private string[] addresses = settings.Urls.Split(';');
    private WebApplication? app;
    private BackendServices? services;

    /// <summary>Raised on a worker thread when a request ends in an error that the backend did not expect.</summary>
    public event Action<string, Exception>? RequestFailed;

    public ServerClock Clock { get; } = new(time ?? TimeProvider.System, TimeSpan.FromSeconds(settings.ClockOffsetSeconds));

    /// <summary>The address, without a trailing slash. A free port is known once the first start has completed.</summary>
    public string BaseUrl => addresses[0].TrimEnd('/');

    public bool IsRunning => app is not null;

    public BackendServices Services => services ?? throw new InvalidOperationException("The backend is not running.");

    /// <summary>
    /// Sees every request first, and may answer in the backend's place with a status: a way to rehearse outages.
    /// </summary>
    public Func<HttpRequest, int?>? Intercept { get; set; }

    /// <summary>Returns at once and starts on a worker thread, so that the caller can open its window meanwhile.</summary>
    public Task StartAsync() => IsRunning ? Task.CompletedTask : Task.Run(StartCoreAsync);

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref app, null) is { } running)
        {
            using var timeout = new CancellationTokenSource(ShutdownTimeout);
            await running.StopAsync(timeout.Token).ConfigureAwait(false);
            await running.DisposeAsync().ConfigureAwait(false);
        }

        Interlocked.Exchange(ref services, null)?.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);

    private async Task StartCoreAsync()
    {
        try
        {
            var opening = Task.Run(() => new BackendServices(settings, Clock, chance ?? Random.Shared));
            app = BuildApplication();
            services = await opening;
            services.Map(app);
            await app.StartAsync();
            addresses = [.. app.Urls];
        }
        catch
        {
            await StopAsync();
            throw;
        }
    }

    // The empty builder reads no configuration and logs nothing: this server is a guest in another program's process.
    private WebApplication BuildApplication()
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBytes);
        builder.WebHost.UseUrls(addresses);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();

        var application = builder.Build();
        application.Use(ServeAsync);
        return application;
    }

    private async Task ServeAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            if (Intercept?.Invoke(context.Request) is { } status)
            {
                context.Response.StatusCode = status;
                return;
            }

            await next(context);
        }
        catch (RequestRefusedException refusal)
        {
            await RefuseAsync(context.Response, refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException refusal)
        {
            await RefuseAsync(context.Response, refusal.StatusCode, refusal.Message);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            RequestFailed?.Invoke($"{context.Request.Method} {context.Request.Path}", error);

            // Not 500: the game takes that as a verdict on its statistics and drops them, while it keeps them after a 503.
            await RefuseAsync(context.Response, StatusCodes.Status503ServiceUnavailable, "The request could not be served");
        }
    }

    private static Task RefuseAsync(HttpResponse response, int status, string error)
    {
        response.StatusCode = status;
        return response.WriteJsonAsync(new { error });
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that owns the process.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
