using Vesperine.Admin;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>Steps for scenarios that work the testers' panel.</summary>
internal static class AdminDriver
{
    public static readonly string[] tabs = ["Main", "Happenings", "Popups", "Ads", "Integrations"];

    /// <summary>Opens the panel from the main screen at a tab.</summary>
    public static void OpenAdmin(this GameRun game, string tab)
    {
        game.SettleOnMainScreen();
        game.Tap("admBtn");
        game.WaitUntil(() => AdmPopup.current is { state: UITaskState.running });
        game.Press(tab);
    }

    /// <summary>Clicks the control that the trail of labels leads to, and lets a frame pass.</summary>
    public static void Press(this GameRun game, params string[] trail)
    {
        game.ClickGui(trail);
        game.Step();
    }

    /// <summary>Clicks the first control of the kind after the trail, such as a toggle without a text.</summary>
    public static void PressNext(this GameRun game, GuiKind kind, params string[] trail)
    {
        var label = game.FindGui(trail) ?? throw new InvalidOperationException($"No {string.Join(" > ", trail)}");
        game.ClickGui(game.GuiElements.SkipWhile(element => element != label).First(element => element.Kind == kind));
        game.Step();
    }

    /// <summary>Types into the field after the trail, and applies it.</summary>
    public static void Apply(this GameRun game, string text, params string[] trail)
    {
        game.TypeInGui(text, trail);
        game.Step();
        game.Press([.. trail, "apply"]);
    }

    /// <summary>Presses a control that closes the panel, and brings the panel back at the tab.</summary>
    public static void PressAndReturn(this GameRun game, string tab, params string[] trail)
    {
        game.Press(trail);
        game.WaitUntil(() => AdmPopup.current is null, what: $"the panel to close after {string.Join(" > ", trail)}");
        game.CloseEveryPopup();
        game.OpenAdmin(tab);
    }

    /// <summary>Closes whatever a preview left open, and waits for the main screen.</summary>
    public static void CloseEveryPopup(this GameRun game)
    {
        game.WaitFor<MainScreen>();
        for (var (calm, tries) = (0, 0); calm < 20; game.Step(3), tries++)
        {
            var popup = Scene.FindAll<BasePopup>().LastOrDefault(popup => popup.state == UITaskState.running);
            Assert.True(tries < 1000, $"Nothing closes {popup}.");
            var wayOut = popup?.Node.FindAll<Btn>().Select(button => button.Node).Where(HeadlessHost.CanTap).FirstOrDefault(IsWayOut);
            calm = popup is null ? calm + 1 : 0;
            if (wayOut is not null)
            {
                game.Tap(wayOut);
            }
        }

        static bool IsWayOut(Node button) =>
            button.Name is "closeBtn" || ((string[])["claim", "continue", "ok"]).Any(button.Name.StartsWith);
    }

    /// <summary>What the first text field after the label holds.</summary>
    public static string FieldText(this GameRun game, string label) =>
        game.GuiElements.SkipWhile(element => element.Text != label).First(element => element.Kind == GuiKind.TextField).Text;

    public static bool Shows(this GameRun game, params string[] trail) => game.FindGui(trail) is not null;
}
