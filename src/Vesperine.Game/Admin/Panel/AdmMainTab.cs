/*
 * Draws the panel's first tab in immediate mode: AdmPopup calls GuiMainTab on a GUI pass while
 * this tab is selected, and the section methods read the game's current values, draw them and
 * attach click callbacks. What must outlast a pass is held in fields, such as the text fields, the
 * fold of the Analytics section and the static numbers of the pictures test. Actions meant for the
 * main screen set their data first and then call hideAdm, which refreshes that screen and closes
 * the panel.
 */
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>The first tab: the player's numbers, the developers' switches and the test hooks of the rest of the game.</summary>
public sealed partial class AdmMainTab(App app, Action levelsUpdated, Action hideAdm)
{
    private const int TitleWidth = 100;
    private const int diffCount = 10;

    /// <summary>
    /// The index of a title equals its cohort number, with "def" at 0 for no override: two active
    /// cohorts give def, 1, 2. GuiAbTests relies on that when it uses the overridden cohort as the
    /// selected index.
    /// </summary>
    private static readonly string[] abTestCohorts =
        ["def", .. Enumerable.Range(1, AbTestModule.activeCohorts).Select(cohort => $"{cohort}")];

    /// <summary>
    /// Runs parallel to netErrorValues: the index of the picked title looks up the count, so both
    /// arrays must keep the same length and order.
    /// </summary>
    private static readonly string[] netErrorTitles = ["no errors", "1 error", "5 errors"];
    private static readonly int[] netErrorValues = [0, 1, 5];

    // Static, so that each run of the pictures test goes on where the last one ended.
    private static int loop = 1, pic = 1, picCount = 10;

    private readonly StatsAdm statsAdm = new(app.stats, app.commands);
    private readonly IntField loopField = new("loop", 50), picField = new("pic", 50), picCountField = new("picCount", 50);
    private bool showAnalytics;

    public void GuiMainTab()
    {
        GuiAddressables();
        GuiCoins();
        GuiLives();
        GuiLevel();
        GuiRank();
        GuiScore();
        GuiPicIndex();
        GuiDailyBonus();
        GuiAbTests();
        GuiSocial();
        GuiPlayer();
        GuiWorldAnimations();
        GuiNetwork();
        GuiPicturesTest();
        GuiSegmentation();
        GuiFirebase();
        if (GUISection.Title("Analytics", 150, ref showAnalytics))
        {
            statsAdm.GuiAnalytics();
        }

        Button("Send AppsFlyer test_event", GuiWidth.AtMost(300), () => AppsFlyerObject.sendEvent("test_event", null));
        GuiBuildInfo();
    }

    /// <summary>
    /// Leaves the row open, so that the caller's controls land beside the label. The caller must
    /// dispose the returned group, or the layout that follows would stay inside the row.
    /// </summary>
    private static Gui.Group TitledRow(string title)
    {
        var row = Gui.Row();
        Gui.Label(title, TitleWidth);
        return row;
    }

    private static void GuiAddressables()
    {
        using var row = TitledRow("Addressables");
        Choice(AddressableManager.mode, 150, AddressableManager.AdmSetMode);
    }

    private static void GuiNetwork()
    {
        var client = EngineHttpClient.instance;
        Gui.Space(10);
        using var row = TitledRow("Network errors:");
        // A count that is not listed gives -1, which is no title's index. A count of 5 gives 2,
        // and picking that title sends netErrorValues[2], again 5, to the client.
        var selected = Array.IndexOf(netErrorValues, client.GetSimulateNetworkErrors());
        Choice(selected, netErrorTitles, 250, index => client.SimulateNetworkErrors(netErrorValues[index]));
    }

    private static void GuiPicturesRow(IntField field, int value, Action<int> set)
    {
        using var row = Gui.Row();
        field.RenderFieldNoHorizontalLayout(value, set, 50);
        Button("+1", 50, () => set(value + 1));
        // Stops at 1: from 3 it sets 2, and from 1 it sets Math.Max(1, 0), so 1 again.
        Button("-1", 50, () => set(Math.Max(1, value - 1)));
        Button("=1", 50, () => set(1));
    }

    private static void GuiBuildInfo()
    {
        Gui.Space(10);
        Gui.Label("[BuildInfo]");
        Gui.Label("version: " + Constants.clientVersion);
        Gui.Label("identifier: " + Constants.applicationId);
        Gui.Label("deviceUniqueIdentifier: " + Device.Id);
        Gui.Label("platform: " + Platform.platform);
        Gui.Label($"isDev: {Platform.isDev}");
        Gui.Label($"showFacebookConnect: {Platform.showFacebookConnect}");
    }

    private void GuiAbTests()
    {
        if (!app.abTest.IsActiveTest())
        {
            return;
        }

        using var row = TitledRow("A/B Tests");
        Gui.Label($"test {AbTestModule.activeTestId}: cohort {app.abTest.GetCohort()}", 100);
        var selected = AbTestModule.GetAdmOverriddenCohort() ?? 0;
        // This callback receives the title, not the index: "2" becomes cohort 2, while "def" is no
        // number and becomes null, the value that is shown as index 0 above.
        Choice(selected, abTestCohorts, 150, cohort => AbTestModule.AdmOverrideCohort(cohort.IntOrNull()));
    }

    private void GuiWorldAnimations()
    {
        Gui.Space(10);
        Button("Test anim: worldLevelWon, new level", 250, () => Replay(isNew: true));
        Button("Test anim: worldLevelWon, old level", 250, () => Replay(isNew: false));

        void Replay(bool isNew)
        {
            // Both fields must be set before hideAdm, because that raises the refresh of the main
            // screen. At level 12 this replays the win of level 11.
            app.anim.worldLevelWon = progress.level - 1;
            app.anim.worldLevelWonNew = isNew;
            hideAdm();
        }
    }

    private void GuiPicturesTest()
    {
        Gui.Label("----- Pictures test -----", 200);
        Gui.Label($"Current picIndex(loop:{progress.current.loop}, pic:{progress.current.pic})", 200);
        GuiPicturesRow(loopField, loop, value => loop = value);
        GuiPicturesRow(picField, pic, value => pic = value);
        // The lower bound is repeated in the setter because the row passes a typed number on
        // unclamped: a typed 0 is stored as 1.
        GuiPicturesRow(picCountField, picCount, value => picCount = Math.Max(1, value));
        if (Gui.Button("Run", 50))
        {
            hideAdm();
            app.gameApi.StartAdmLevels(loop, pic, picCount, diffCount);
            // The run has already received its numbers by value, so this moves only the next one:
            // from 1 with 10 pictures, pic becomes 11.
            pic += picCount;
        }
    }

    private void GuiFirebase()
    {
        const string TestPrefix = "[FirebaseTest] ";
        var (sdk, ready) = (app.services.analytics, FirebaseManager.initialized);
        Gui.Space(10);
        // The && keeps sdk from being asked before initialization; False is shown then.
        Gui.Label($"[Firebase] initialized: {ready}, IsCollectionEnabled:{ready && sdk.isCrashCollectionEnabled}");
        if (!ready)
        {
            return;
        }

        var width = GuiWidth.AtMost(150);
        Gui.Label("ForceCrash");
        using (Gui.Row())
        {
            foreach (var kind in Enum.GetValues<CrashKind>())
            {
                Button($"{kind}", width, () => Diagnostics.ForceCrash(kind));
            }
        }

        using (Gui.Row())
        {
            // Throws out of the click callback itself, whereas LogException below hands over an
            // exception that was never thrown and so carries no stack trace.
            Button("throw", width, () => throw new InvalidOperationException(TestPrefix + "Test exception please ignore"));
            Button("throw from coroutine", width, CrashlyticsTester.DoCoroutineCrash);
            Button("CrashlyticsTester(60s)", width, () => Scene.Add(new Node("[CrashlyticsTester]")).Add<CrashlyticsTester>());
        }

        using (Gui.Row())
        {
            Button("LogException", width, () => sdk.LogException(new InvalidOperationException(TestPrefix + "Test LogException")));
            Button("Do stack overflow", width, CrashlyticsTester.DoStackOverflow);
        }

        Gui.Label($"LogLevel: {sdk.logLevel}");
        using (Gui.Row())
        {
            foreach (var level in Enum.GetValues<SdkLogLevel>())
            {
                Button($"{level}", GuiWidth.AtMost(120), () => sdk.logLevel = level);
            }
        }
    }
}
