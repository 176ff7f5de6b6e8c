using System.Text;

namespace Vesperine.Engine;

public enum HttpResult
{
    Success,

    /// <summary>No reply arrived; the status code is 0.</summary>
    ConnectionError,

    /// <summary>The reply's status is not 2xx.</summary>
    ProtocolError,
}

/// <summary>How a request ended. <paramref name="Error"/> is null on success.</summary>
public sealed record HttpResponse(HttpResult Result, int StatusCode, byte[] Bytes, string? Error)
{
    public bool IsSuccess => Result == HttpResult.Success;
    public string Text => Encoding.UTF8.GetString(Bytes);
}
