namespace Vesperine.Engine;

public enum HttpResult
{
    Success,

    /// <summary>No reply arrived; the status code is 0.</summary>
    ConnectionError,

    /// <summary>The reply's status is not 2xx.</summary>
    ProtocolError,
}
