namespace Vesperine.Framework;

/// <summary>Safe handling of addresses, and parts of them, that come from outside.</summary>
public static class WebAddress
{
    public static bool IsHttp(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Makes a value fit to stand as one path segment or query value.</summary>
    public static string Escape(string? value) => value switch
    {
        // Escaping leaves dots alone, and as a segment these two would climb the path.
        "." or ".." => value.Replace(".", "%252E"),
        _ => Uri.EscapeDataString(value ?? ""),
    };
}
