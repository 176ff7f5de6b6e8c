using Vesperine.AppCore;
using Vesperine.World;

namespace Vesperine.Admin;

/// <summary>The testers' panel: five tabs of immediate-mode controls over the whole screen.</summary>
[UsePrefab("Adm/AdmPopup")]
public sealed class AdmPopup : BasePopup
{
    private const float leftSpace = 10, headerHeight = 50;

    private static readonly string[] tabNames = ["Main", "Happenings", "Popups", "Ads", "Integrations"];

    // Static, so that the panel reopens where it was left.
    private static readonly Vector2[] scrollPos = new Vector2[tabNames.Length];
    private static int tabIdx;

    private readonly GUIScale guiScale = GUIScale.Default;
    private App app = null!;
    private Action[] tabs = [];

    public event Action? updateMainScreen;

    /// <summary>The panel that is open or waits for its turn.</summary>
    public static AdmPopup? current { get; private set; }

    /// <inheritdoc cref="GUITools.ToIntOrZero"/>
    public static int ToIntOrZero(string? text) => GUITools.ToIntOrZero(text);

    /// <param name="hideMainScreenWhile">Runs an action, which is given a callback to call when it is over.</param>
    public AdmPopup Init(App app, Action<Action<Action>> hideMainScreenWhile, UITaskManager taskManager)
    {
        this.app = app;
        current = this;
        onFinish += StopBeingCurrent;
        tabs =
        [
            new AdmMainTab(app, OnLevelsUpdated, UpdateMainScreenAndHide).GuiMainTab,
            new AdmHappeningsTab(app).GuiEventsTab,
            new AdmPopupsTab(app, UpdateMainScreenAndHide, hideMainScreenWhile, HideAndClose).GuiPopupsTab,
            new AdmAdsTab(app, HideAndClose).GuiTab,
            new AdmIntegrationsTab(app, HideAndClose, taskManager).OnGuiTab,
        ];
        AdmGui.Attach(Node, OnGui);
        Initialized();
        return this;
    }

    /// <summary>Closes the panel, and lets the main screen show whatever the edits have made due.</summary>
    public void UpdateMainScreenAndHide()
    {
        app.happeningModule.ActivateAllHappenings();
        updateMainScreen?.Invoke();
        HideAndClose();
    }

    protected override Node Build() => Ui.Veil(Color.Hex("#16272FF7")).Blocking().OnLayer(Layer.Admin).Hidden();

    protected override void OnDestroy() => StopBeingCurrent();

    private static void OnLevelsUpdated() => WorldScenes.WorldMap_UpdateAllCups();

    private void StopBeingCurrent()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private void OnGui()
    {
        guiScale.SetMatrix();
        Gui.Space(10);
        using (Gui.Row())
        {
            Gui.Space(leftSpace);
            if (Gui.Button("[x]", 30))
            {
                UpdateMainScreenAndHide();
                return;
            }

            tabIdx = Gui.Toolbar(tabIdx, tabNames, 450);
        }

        using var scroll = Gui.ScrollView(ref scrollPos[tabIdx], guiScale.safeSize - new Vector2(0, headerHeight));
        using var indented = Gui.Row();
        Gui.Space(leftSpace);
        using var content = Gui.Column();
        Gui.Space(10);
        tabs[tabIdx]();
    }
}
