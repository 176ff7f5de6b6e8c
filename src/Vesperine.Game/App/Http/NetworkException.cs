namespace Vesperine.AppCore;

/// <summary>The server answered with an error status. Callers rely on this, despite the name.</summary>
public sealed class NetworkException(HttpRequest request, string? error, string body)
    : Exception($"Cannot perform {request.Method} {Redacted.Url(request.Url)} {error}  {error} {body}");
