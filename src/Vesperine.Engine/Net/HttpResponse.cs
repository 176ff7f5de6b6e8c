using System.Text;

namespace Vesperine.Engine;

/// <summary>How a request ended. <paramref name="Error"/> is null on success.</summary>
public sealed record HttpResponse(HttpResult Result, int StatusCode, byte[] Bytes, string? Error)
{
    public bool IsSuccess => Result == HttpResult.Success;
    public string Text => Encoding.UTF8.GetString(Bytes);
}
