using System.Globalization;

namespace Vesperine.Framework;

/// <summary>Maps between the device's languages, the game's and their cultures.</summary>
public static class LangUtils
{
    /// <param name="systemLanguage">A two-letter ISO 639 code.</param>
    public static Lang LangFromSystemLanguage(string systemLanguage) => systemLanguage switch
    {
        "be" or "ru" or "uk" => Lang.ru,
        "de" => Lang.de,
        "fr" => Lang.fr,
        "es" => Lang.es,
        "pt" => Lang.pt,
        "it" => Lang.it,
        _ => Lang.en,
    };

    public static Lang GetSystemLanguage() => LangFromSystemLanguage(Device.SystemLanguage);

    public static CultureInfo CultureInfoFromLang(Lang lang)
    {
        try
        {
            return CultureInfo.GetCultureInfo(lang.ToString());
        }
        catch (CultureNotFoundException)
        {
            // A runtime without globalisation data knows no other culture.
            return CultureInfo.InvariantCulture;
        }
    }
}
