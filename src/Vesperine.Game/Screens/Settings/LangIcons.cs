/*
 * Picks the flag of a language and loads its sprite. A language with no case in the switch is
 * logged as an error and yields null, so a caller has to cope with a missing picture.
 */
namespace Vesperine.Screens;

/// <summary>The flags of the languages.</summary>
public static class LangIcons
{
    public static Sprite? LoadIcon(Lang lang)
    {
        Art? flag = lang switch
        {
            Lang.en => Art.LangIcons.en,
            Lang.ru => Art.LangIcons.ru,
            Lang.de => Art.LangIcons.de,
            Lang.fr => Art.LangIcons.fr,
            Lang.es => Art.LangIcons.es,
            Lang.it => Art.LangIcons.it,
            Lang.pt => Art.LangIcons.pt,
            _ => null,
        };
        if (flag is null)
        {
            EngineLog.Error($"LangIcon sprite resource not found: \"LangIcons/{lang}\"");
        }

        return flag?.Load();
    }
}
