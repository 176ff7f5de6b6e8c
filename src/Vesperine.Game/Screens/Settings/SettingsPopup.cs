using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>The settings, on a general page and a profile page.</summary>
[UsePrefab("Popup/SettingsPopup")]
public sealed class SettingsPopup : WrappedPopup
{
    private const float TabsWidth = 648;

    private Btn closeBtn = null!;
    private Label titleText = null!;
    private TabBtn generalTabBtn = null!, profileTabBtn = null!;
    private TabButtons tabButtons = null!;
    private TabView tabView = null!;
    private SettingsGeneralTab generalTab = null!;
    private SettingsProfileTab profileTab = null!;
    private App app = null!;

    /// <summary>Raised by the language popup, which outlives this one.</summary>
    public event Action? onLangChanged;

    /// <param name="openFromMain">During a level the language can't be changed.</param>
    public SettingsPopup Init(App app, bool openFromMain, bool openProfileTab)
    {
        this.app = app;
        wrapper.blackVeil.onClick += HideAndClose;
        closeBtn.onClick += HideAndClose;
        titleText.Text = TextId.settings_title.GetText();
        generalTab.Init(app, openFromMain);
        generalTab.onLang += OpenLanguagePopup;
        profileTab.Init(app);
        FitTabsToTallestPage();
        InitBottomTabButtons(openProfileTab ? 1 : 0);
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Ui.Dialog(width: 720, titleText = Ui.Ribbon(),
            tabView = TabView.Create(generalTab = Make<SettingsGeneralTab>(), profileTab = Make<SettingsProfileTab>())
                .Wide(TabsWidth),
            tabButtons = TabButtons.Create(generalTabBtn = Make<TabBtn>(), profileTabBtn = Make<TabBtn>()),
            closeBtn = Ui.CloseButton());

    /// <summary>
    /// The pages show fewer rows during a level, so the view takes the height of the tallest page as it is now; one height for
    /// both, so that the tab buttons stay put when the page changes.
    /// </summary>
    private void FitTabsToTallestPage() =>
        tabView.Tall(tabView.GetTabs().Max(tab => tab.Node.Get<Layout>()!.Measure(TabsWidth).Y));

    private void InitBottomTabButtons(int defaultTabIdx)
    {
        tabButtons.onButtonClicked += tabView.SwitchTo;
        tabButtons.SelectButton(defaultTabIdx);
        generalTabBtn.text = TextId.settings_generalTab.GetText();
        profileTabBtn.text = TextId.settings_playerProfileTab.GetText();
    }

    private void OpenLanguagePopup()
    {
        var popup = PopupWrapper.Create<LanguagePopup>().Init(app);
        popup.onLangChanged += () => onLangChanged?.Invoke();
        popup.StartTask();
        HideAndClose();
    }
}
