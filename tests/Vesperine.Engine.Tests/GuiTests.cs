/*
 * Tests the immediate-mode controls that a GuiPane shows over the stage. A test puts its controls
 * into onGui and then calls ShowPane, whose step lets the pane run them before the first lookup;
 * the pane calls onGui anew on every pass, so state such as a text or a selection lives in the
 * test's captured variables. The host then clicks, types and hovers by the text of a control.
 */
namespace Vesperine.Engine.Tests;

public sealed class GuiTests : StageTest
{
    /// <summary>
    /// Counts passes as they start, so one that throws is counted too.
    /// </summary>
    private int passes;

    private Action onGui = () => { };

    /// <summary>Shows a pane over the stage whose controls <see cref="onGui"/> describes.</summary>
    private Node ShowPane()
    {
        var node = Scene.Add(new Node("tools"));
        node.Add(new GuiPane(() => { passes++; onGui(); }, "font.ttf"));
        Host.Step();
        return node;
    }

    [Fact]
    public void AClickFiresOnceAndReachesTheGameOnlyWhereNoControlLies()
    {
        Scene.Add(Button("game").Node.At(Anchor.TopLeft).Sized(600, 200));
        var clicks = 0;
        onGui = () =>
        {
            if (Gui.Button("Press me", 120))
            {
                clicks++;
            }
        };
        ShowPane();

        Host.ClickGui("Press me");
        // The extra steps run more passes, in which a click that was not used up would be counted
        // again.
        Host.Step(5);
        Assert.Equal(1, clicks);
        Assert.Empty(Calls);

        // Still within the game button's 600 by 200, but to the right of the 120 wide control, so
        // the tap falls through the pane.
        Host.TapAt(new Vector2(400, 100));
        Assert.Equal(1, clicks);
        Assert.Contains("click game", Calls);
    }

    [Fact]
    public void DisabledControlsAndAToolbarWithoutAChoiceWaitForTheUser()
    {
        var (selected, clicks) = (-1, 0);
        onGui = () =>
        {
            // Selected is -1 at first, which marks no entry; the toolbar returns the index
            // clicked, or the one passed in.
            selected = Gui.Toolbar(selected, ["one", "two", "three"], 300);
            // Affects the controls after it in this pass. The toolbar above still answers in later
            // passes, so the setting does not carry over.
            Gui.Enabled = false;
            if (Gui.Button("Greyed", 100))
            {
                clicks++;
            }
        };
        ShowPane();

        Assert.DoesNotContain(Host.GuiElements, element => element.IsOn);
        Host.ClickGui("two");
        Assert.Equal(1, selected);
        Assert.True(Host.FindGui("two")!.IsOn);
        Host.ClickGui("Greyed");
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ATextFieldTakesTypingWhileItHasTheFocus()
    {
        var text = "abc";
        onGui = () =>
        {
            using var row = Gui.Row();
            Gui.Label("Name", 60);
            text = Gui.TextField(text, 150);
            Gui.Button("Elsewhere", 100);
        };
        ShowPane();

        // The field is found by the label beside it. The typed text replaces the initial "abc", as
        // the result after one Backspace is "xy".
        Host.TypeInGui("xyz", "Name");
        Host.Press(Key.Backspace);
        Assert.Equal("xy", text);

        Host.ClickGui("Elsewhere");
        Host.Type("q");
        Assert.Equal("xy", text);
    }

    [Fact]
    public void APassThatStopsOrThrowsWithGroupsOpenLeavesTheNextPassWhole()
    {
        var (clicks, fail) = (0, true);
        onGui = () =>
        {
            // Neither group is disposed, so both are still open when the pass ends or throws. The
            // next pass must start without them, or the button would not be where the click lands.
            Gui.Row();
            Gui.Column();
            if (Gui.Button("Go", 60))
            {
                clicks++;
            }

            if (fail)
            {
                throw new InvalidOperationException("a tool went wrong");
            }
        };
        // Runs the failing pass. The exception does not come out here but is kept by the host,
        // where ExpectError finds it at the end.
        ShowPane();
        fail = false;
        Host.ClickGui("Go");
        Assert.Equal(1, clicks);
        Host.ExpectError("a tool went wrong");
    }

    [Fact]
    public void AScrollViewBringsAControlFromEitherFarEndIntoView()
    {
        var position = Vector2.Zero;
        var pressed = new List<string>();
        onGui = () =>
        {
            // The rows hold ten buttons of 80, at least 800 wide in a view of 300, and there are
            // 40 of them. A click on 39:9 therefore has to scroll both ways, and 0:0 all the way
            // back.
            using var view = Gui.ScrollView(ref position, new Vector2(300, 200));
            for (var line = 0; line < 40; line++)
            {
                using var row = Gui.Row();
                for (var column = 0; column < 10; column++)
                {
                    if (Gui.Button($"{line}:{column}", 80))
                    {
                        pressed.Add($"{line}:{column}");
                    }
                }
            }
        };
        ShowPane();

        Host.ClickGui("39:9");
        Assert.True(position is { X: > 0, Y: > 0 });
        Host.ClickGui("0:0");
        Assert.Equal(["39:9", "0:0"], pressed);
    }

    [Fact]
    public void TheMatrixScalesAndMovesTheControlsAndALabelShowsItsTooltip()
    {
        var (clicks, tooltip) = (0, "");
        onGui = () =>
        {
            // A control at (x, y) now appears at (200 + 2x, 100 + 2y). The tap at (50, 40) goes
            // where controls would lie without the matrix and must miss.
            Gui.SetMatrix(new Vector2(200, 100), 2);
            Gui.Label("Hover me", 100, tooltip: "Explained");
            tooltip = Gui.Tooltip;
            if (Gui.Button("Scaled", 100))
            {
                clicks++;
            }
        };
        ShowPane();

        Host.TapAt(new Vector2(50, 40));
        Assert.Equal(0, clicks);
        Host.ClickGui("Scaled");
        Assert.Equal(1, clicks);
        Host.HoverGui("Hover me");
        Assert.Equal("Explained", tooltip);
    }

    [Fact]
    public void AHiddenPaneCostsNoPass()
    {
        var pane = ShowPane();
        pane.Active = false;
        // Lets the hiding take effect before the count is taken, so that the ten steps after it
        // must add nothing.
        Host.Step();
        var before = passes;
        Host.Step(10);
        Assert.Equal(before, passes);
        Assert.Empty(Host.GuiElements);
    }
}
