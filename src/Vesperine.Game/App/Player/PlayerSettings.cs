/*
 * Loads the settings from a stored record and writes them back through ToDto. A missing record or
 * field leaves both sounds on and lets GetInitialLanguage choose the language.
 */
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>The player's language and sound settings.</summary>
public sealed class PlayerSettings(SettingsDto? dto)
{
    public Lang lang = ParseLang(dto?.lang);
    public bool musicMuted = dto?.musicMuted ?? false;
    public bool soundsMuted = dto?.soundsMuted ?? false;

    public static Lang GetInitialLanguage() =>
        Platform.isVk || Platform.isOk || Platform.isMm || Platform.isFs ? Lang.ru : LangUtils.GetSystemLanguage();

    public SettingsDto ToDto() => new()
    {
        lang = lang.ToString(),
        musicMuted = CommonUtils.TrueOrNull(musicMuted),
        soundsMuted = CommonUtils.TrueOrNull(soundsMuted),
    };

    private static Lang ParseLang(string? text)
    {
        if (text is null)
        {
            return GetInitialLanguage();
        }

        // Enum.Parse alone would also accept numeric text such as "1"; this check passes only
        // exact, case-sensitive names, the form that ToDto writes. Other text is logged and falls
        // back to the initial language.
        if (Enum.IsDefined(typeof(Lang), text))
        {
            return Enum.Parse<Lang>(text);
        }

        EngineLog.Warn($"PlayerSettings lang parse error: '{text}' is not a language");
        return GetInitialLanguage();
    }
}

public sealed class SettingsDto
{
    public string? lang;
    public bool? musicMuted;
    public bool? soundsMuted;
}
