using System.Collections;
using System.Globalization;

namespace Vesperine.Framework;

/// <summary>The texts of the current language.</summary>
public static class NLS
{
    private const string csvFilePath = "texts";
    private const string MissingText = "undefined";

    private static readonly Log log = Log.create(nameof(NLS));
    private static Dictionary<string, string>? data;

    /// <summary>Writing this does not reload the texts; <see cref="SetLang"/> does.</summary>
    public static Lang currentLang { get; set; } = LangUtils.GetSystemLanguage();

    private static Dictionary<string, string> texts => data ?? Load(currentLang);

    /// <summary>Also changes the thread's culture, so numbers for files and servers must be formatted invariantly.</summary>
    public static void SetLang(Lang lang) => Load(lang);

    public static string GetText(string key) => Find(key, log.error);

    public static string GetTextOrWarn(string key) => Find(key, log.warn);

    public static bool HasText(TextId textId) => texts.ContainsKey(textId.key);

    /// <summary>Picks the current language, or else English, from a text that arrived with its translations.</summary>
    public static string? GetTextFromHashtable(IDictionary? table) =>
        table?[currentLang.ToString()] as string ?? GetEnTextFromHashtable(table);

    public static string? GetEnTextFromHashtable(IDictionary? table) => table?[nameof(Lang.en)] as string;

    private static Dictionary<string, string> Load(Lang lang)
    {
        currentLang = lang;
        log.info($"Language changed to: {lang}");
        data = TextTable.Read(Resources.Text(csvFilePath), lang, csvFilePath);
        CultureInfo.CurrentCulture = LangUtils.CultureInfoFromLang(lang);
        return data;
    }

    private static string Find(string key, Action<string> report)
    {
        if (texts.TryGetValue(key, out var text))
        {
            return text;
        }

        report("No localization for key: " + key);
        return MissingText;
    }
}
