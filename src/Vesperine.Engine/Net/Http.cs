namespace Vesperine.Engine;

/// <summary>HTTP that never throws and completes on the main thread, on a later frame.</summary>
public static class Http
{
    /// <summary>Pass a callback, or yield the returned call from a routine.</summary>
    public static HttpCall Send(HttpRequest request, Action<HttpResponse>? onDone = null)
    {
        var call = new HttpCall();
        var network = Stage.Current.Network;
        Work.RunAsync(() => network.SendAsync(request), response =>
        {
            call.Response = response;
            onDone?.Invoke(response);
        });
        return call;
    }
}

/// <summary>A request in flight.</summary>
public sealed class HttpCall : IWait
{
    private HttpResponse? response;

    public bool IsDone => response is not null;

    public HttpResponse Response
    {
        get => response ?? throw new InvalidOperationException("The request is still in flight.");
        internal set => response = value;
    }
}
