/*
 * Builds a tappable tile from a flag, a tick and a name. LanguagePopup makes one for each Lang and
 * calls Select on all of them with the same language, so that the tick shows on the matching tile
 * alone.
 */
namespace Vesperine.Screens;

/// <summary>A language's flag above its own name for itself.</summary>
public sealed class LanguageIcon(Lang lang) : Component
{
    /// <summary>
    /// Build indexes this by lang, and a missing key throws, so a new Lang needs an entry here.
    /// </summary>
    private static readonly Dictionary<Lang, string> nativeNames = new()
    {
        [Lang.en] = "English",
        [Lang.ru] = "Русский",
        [Lang.de] = "Deutsch",
        [Lang.fr] = "Français",
        [Lang.es] = "Español",
        [Lang.pt] = "Português",
        [Lang.it] = "Italiano",
    };

    private Btn selfBtn = null!;
    private Node chosenIcon = null!;

    public event Action? onClick;

    public Lang lang { get; } = lang;

    public void Select(Lang chosen) => chosenIcon.Active = chosen == lang;

    protected override Node Build()
    {
        chosenIcon = Ui.Tick().CenteredAt(Anchor.TopRight, -2, 4);
        var flag = Ui.Sprite(LangIcons.LoadIcon(lang)).Holding(chosenIcon);
        selfBtn = Ui.Tappable(Ui.Panel(Shapes.Well, new Insets(8, 18, 8, 10), flag, Ui.Text(nativeNames[lang], 21)).Wide(146));
        selfBtn.onClick += () => onClick?.Invoke();
        return selfBtn;
    }
}
