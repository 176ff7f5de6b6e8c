namespace Vesperine.Framework;

/// <summary>Helpers for texts that may be missing.</summary>
public static class StringSyntax
{
    public static string? TrimToNull(this string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
