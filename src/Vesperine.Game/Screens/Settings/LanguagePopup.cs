/*
 * Lets the player try out languages before settling on one. Build makes an icon for each Lang
 * value; Init wires them and selects the stored language. SelectLang switches NLS at once, but the
 * player's settings change only in OnOkButton, through a command. The two can differ while the
 * popup is open, so OnClose sets NLS back to the stored language.
 */
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Previews a language as soon as its flag is tapped, and stores it on confirmation.</summary>
[UsePrefab("Popup/LanguagePopup")]
public sealed class LanguagePopup : WrappedPopup
{
    private Btn closeBtn = null!;
    private BtnText okBtn = null!;
    private Label titleText = null!;
    private LanguageIcon[] icons = [];
    private App app = null!;
    private Lang lang;

    public event Action? onLangChanged;

    public LanguagePopup Init(App app)
    {
        this.app = app;
        closeBtn.onClick += OnClose;
        okBtn.onClick += OnOkButton;
        foreach (var icon in icons)
        {
            icon.onClick += () => SelectLang(icon.lang);
        }

        SelectLang(app.player.settings.lang);
        Initialized();
        return this;
    }

    protected override Node Build()
    {
        icons = [.. Enum.GetValues<Lang>().Select(each => Make(new LanguageIcon(each)).Named($"lang-{each}"))];
        return Ui.Dialog(width: 720, titleText = Ui.Ribbon(),
            Ui.Grid(columns: 4, Theme.Gap, [.. icons]),
            okBtn = Ui.Button(ButtonStyle.Go),
            closeBtn = Ui.CloseButton());
    }

    private void SelectLang(Lang lang)
    {
        this.lang = lang;
        Array.ForEach(icons, icon => icon.Select(lang));
        NLS.SetLang(lang);
        // These two captions are fetched again after SetLang, so that the popup itself shows the
        // language just tapped.
        titleText.Text = TextId.universal_language.GetText();
        okBtn.text = TextId.universal_button_confirm.GetText();
    }

    private void OnOkButton()
    {
        if (lang != app.player.settings.lang)
        {
            // The command comes first, so listeners hear of the change only once it has been
            // executed.
            app.commands.ExecuteOrFail(new SetLangCommand(lang));
            onLangChanged?.Invoke();
            UIEventManager.OnEvent(new LangChangedEvent());
        }

        HideAndClose();
    }

    private void OnClose()
    {
        NLS.SetLang(app.player.settings.lang);
        HideAndClose();
    }
}
