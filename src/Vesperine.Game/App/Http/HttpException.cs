namespace Vesperine.AppCore;

/// <summary>No usable response arrived: no connection, no name, a timeout. Callers rely on this, despite the name.</summary>
public sealed class HttpException(HttpRequest request, int responseCode, string? error)
    : Exception($"NOT OK: {request.Method} {Redacted.Url(request.Url)} - code {responseCode} {error}")
{
    /// <summary>0 when no response arrived.</summary>
    public long responseCode { get; } = responseCode;
}
