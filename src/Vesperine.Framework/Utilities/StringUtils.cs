/*
 * Works on plain strings with ordinal or invariant rules, independent of the current culture.
 */
using System.Text.RegularExpressions;

namespace Vesperine.Framework;

/// <summary>Tidies texts for display.</summary>
public static partial class StringUtils
{
    private const int MinGroupedLength = 5;

    public static string StripEnding(this string text, string ending) =>
        text.EndsWith(ending, StringComparison.Ordinal) ? text[..^ending.Length] : text;

    /// <summary>Groups the digits of a long number in threes: "12345" becomes "12 345", "1234" stays.</summary>
    public static string GetGroupedString(string input) =>
        input.Length < MinGroupedLength ? input : GroupStart().Replace(input, " ");

    /// <summary>
    /// Null becomes an empty string; only the first character changes.
    /// </summary>
    public static string Capitalize(this string? text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>
    /// Matches the empty spots followed by whole threes up to the end; excluding the start keeps
    /// "123456" from gaining a leading space.
    /// </summary>
    [GeneratedRegex(@"(?!^)(?=(\d{3})+(?=$))")]
    private static partial Regex GroupStart();
}
