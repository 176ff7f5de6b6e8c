/*
 * Reads numbers with the invariant culture, so the machine's locale can't change the result.
 * Numeric getters go through Parse, which yields null on failure; the plain ones turn that into a
 * FormatException, the Safe ones into the caller's default. The other helpers convert between
 * plain and nullable values, split texts, and read, copy or print dictionaries.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vesperine.Framework;

/// <summary>Culture-invariant parsing of table cells, and the small conversions that the stored models share.</summary>
public static class CommonUtils
{
    /// <summary>
    /// Commas are skipped as group separators, not read as decimal marks: "1,234.5" gives 1234.5
    /// and "1,5" gives 15.
    /// </summary>
    private const NumberStyles Real = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// "NaN" counts as 0. Null, empty, fractional or out-of-range text, such as "3000000000",
    /// throws.
    /// </summary>
    public static int GetInt(string text) =>
        text == "NaN" ? 0 : Parse<int>(text, NumberStyles.Integer) ?? throw Unparsable(text, "int");

    /// <summary>
    /// "NaN" has no special meaning here and gives defaultVal like other unreadable text.
    /// </summary>
    public static int GetIntSafe(string? text, int defaultVal) => Parse<int>(text, NumberStyles.Integer) ?? defaultVal;

    public static long GetLong(string text) =>
        text == "NaN" ? 0 : Parse<long>(text, NumberStyles.Integer) ?? throw Unparsable(text, "long");

    public static long GetLongSafe(string? text, long defaultVal) => Parse<long>(text, NumberStyles.Integer) ?? defaultVal;

    /// <summary>
    /// Accepts "true" and "false" in any letter case; "1" and "0" throw.
    /// </summary>
    public static bool GetBool(string text) => bool.TryParse(text, out var value) ? value : throw Unparsable(text, "bool");

    public static bool GetBoolSafe(string? text, bool defaultVal) => bool.TryParse(text, out var value) ? value : defaultVal;

    /// <summary>
    /// Unlike in GetInt, "NaN" parses to a real NaN here, which callers must expect.
    /// </summary>
    public static float GetFloat(string text) => Parse<float>(text, Real) ?? throw Unparsable($"\"{text}\"", "float");

    public static float GetFloatSafe(string? text, float defaultVal) => Parse<float>(text, Real) ?? defaultVal;

    public static double GetDouble(string text) => Parse<double>(text, Real) ?? throw Unparsable($"\"{text}\"", "double");

    public static double GetDoubleSafe(string? text, double defaultVal) => Parse<double>(text, Real) ?? defaultVal;

    public static decimal GetDecimal(string text) => Parse<decimal>(text, Real) ?? throw Unparsable($"\"{text}\"", "decimal");

    /// <summary>A checksum that servers compute alike, so the text is taken as ASCII: other characters count as "?".</summary>
    public static string GetMD5OfString(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>
    /// Most significant digit first: 305 gives 3, 0, 5. Zero and negative values give an empty
    /// list.
    /// </summary>
    public static List<int> IntToSeperateDigits(int value) =>
        value > 0 ? [.. value.ToString(CultureInfo.InvariantCulture).Select(digit => digit - '0')] : [];

    /// <summary>
    /// Moves up to the next multiple of f unless already on one: with f = 5, 7 has remainder 2 and
    /// gives 7 - 2 + 5 = 10, while 10 stays 10.
    /// </summary>
    public static float RoundToCeilRemValue(float orig, float f)
    {
        var remainder = orig % f;
        // The tolerance keeps a tiny float remainder from pushing the value up a whole step.
        return Math.Abs(remainder) > 0.0001f ? orig - remainder + f : orig - remainder;
    }

    /// <summary>
    /// Spaces go first, even inside a piece, so blank pieces become empty and are dropped: "a b,
    /// ,c" split at "," gives "ab" and "c".
    /// </summary>
    public static string[] Split(string text, string separator) =>
        text.Replace(" ", "").Split(separator, StringSplitOptions.RemoveEmptyEntries);

    public static string[] Split(string text, char separator) => Split(text, separator.ToString());

    public static bool? TrueOrNull(this bool value) => value ? true : null;

    public static int? IntOrNull(this int value, int nullValue = 0) => value == nullValue ? null : value;

    public static long? LongOrNull(this long value) => value == 0 ? null : value;

    public static DateTime? DateTimeFromNullableTicks(long? ticks) => ticks is { } value ? new DateTime(value) : null;

    public static DateTimeOffset? DateTimeOffsetFromNullableUnixSeconds(long? seconds) =>
        seconds is { } value ? DateTimeOffset.FromUnixTimeSeconds(value) : null;

    /// <summary>
    /// A missing key gives default(V), which for a value type is its zero value, not null.
    /// </summary>
    public static V? GetOrDefault<K, V>(this IDictionary<K, V> map, K key) =>
        map.TryGetValue(key, out var value) ? value : default;

    /// <summary>
    /// Has its own name because Dictionary implements both interfaces, and a shared name would make
    /// calls on it ambiguous.
    /// </summary>
    public static V? GetOrDefault2<K, V>(this IReadOnlyDictionary<K, V> map, K key) => map.GetValueOrDefault(key);

    public static V GetOrError<K, V>(this IDictionary<K, V> map, K key, string dictionaryName) =>
        map.TryGetValue(key, out var value) ? value : throw MissingKey(key, dictionaryName);

    public static V GetOrError2<K, V>(this IReadOnlyDictionary<K, V> map, K key, string dictionaryName) =>
        map.TryGetValue(key, out var value) ? value : throw MissingKey(key, dictionaryName);

    /// <summary>
    /// Null stays null. The copy is shallow, uses the default key comparer, and throws on duplicate
    /// keys.
    /// </summary>
    public static Dictionary<K, V>? CopyDictionary<K, V>(IEnumerable<KeyValuePair<K, V>>? map)
        where K : notnull => map?.ToDictionary();

    public static string DictionaryToString<K, V>(IEnumerable<KeyValuePair<K, V>> map) =>
        "{" + string.Join(", ", map.Select(entry => $"{TextOf(entry.Key)}: {TextOf(entry.Value)}")) + "}";

    /// <summary>
    /// The casts unbox without converting: a boxed int read as long throws.
    /// </summary>
    public static Dictionary<K, V> HashtableToDictionary<K, V>(Hashtable table)
        where K : notnull => table.Cast<DictionaryEntry>().ToDictionary(entry => (K)entry.Key, entry => (V)entry.Value!);

    private static T? Parse<T>(string? text, NumberStyles styles)
        where T : struct, INumberBase<T> => T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string? TextOf(object? value) =>
        value == null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture);

    private static FormatException Unparsable(string text, string type) => new($"Can't parse: {text} to {type}!");

    private static KeyNotFoundException MissingKey(object? key, string dictionaryName) =>
        new($"Key {key} not found in {dictionaryName}");
}
