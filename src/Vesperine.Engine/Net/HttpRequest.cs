using System.Text;

namespace Vesperine.Engine;

/// <summary>A GET, or a POST when it has a body.</summary>
public sealed record HttpRequest(string Url)
{
    public byte[]? Body { get; init; }
    public Dictionary<string, string> Headers { get; init; } = [];
    public float TimeoutSeconds { get; init; } = 30;
    public string Method => Body is null ? "GET" : "POST";

    public static HttpRequest PostJson(string url, string json) =>
        new(url) { Body = Encoding.UTF8.GetBytes(json), Headers = { ["Content-Type"] = "application/json" } };
}
