/*
 * Drives widgets the way a player would, with taps, drags and passing time, and checks what they
 * report and where their nodes end up. Widgets are added to Scene first, and Host.Step or
 * Host.Wait then lets layout and animations catch up. Callbacks write to the shared trace, which
 * makes the order of events comparable. CreateTabs and its Page type supply the tab views for the
 * page tests.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class WidgetTests : FrameworkTest
{
    private readonly List<string> trace = [];

    [Fact]
    public void ASwitchReportsTapsButNotValuesSetFromCode()
    {
        var toggle = Scene.Add(Component.Make<Switch>());
        toggle.onClick += () => trace.Add($"{toggle.value}");

        // The label changes but onClick stays silent, so both entries in trace come from taps.
        toggle.SetValue(true);
        Assert.Equal("On", toggle.Node.Find<Label>()!.Text);
        Host.Tap(toggle.btn);
        // Without switching on click, a tap is still reported but leaves the value alone, hence
        // "False" twice.
        toggle.switchOnClick = false;
        Host.Tap(toggle.btn);

        Assert.Equal(["False", "False"], trace);
        Assert.Equal("Off", toggle.Node.Find<Label>()!.Text);
    }

    [Fact]
    public void TabButtonsSwitchPagesOnlyWhenTheSelectionChanges()
    {
        var view = CreateTabs();
        TabBtn[] buttons = [Component.Make<TabBtn>(), Component.Make<TabBtn>()];
        var row = Scene.Add(TabButtons.Create(buttons));
        row.onButtonClicked += view.SwitchTo;

        row.SelectButton(0);
        Host.Tap(buttons[1]);
        Host.Tap(buttons[1]);
        Assert.Equal([false, true], buttons.Select(button => button.isActive));
        // Index -1 deselects everything: the current page is left and no other is entered.
        row.SelectButton(-1);

        // An instant switch finishes leaving the old page before entering the new one, and reports
        // the index last. The second tap on the same button adds nothing.
        Assert.Equal(
            "enter a, entered a, 0, leave a, left a, enter b, entered b, 1, leave b, left b, -1", string.Join(", ", trace));
        Assert.DoesNotContain(view.GetTabs(), tab => tab.Node.Active);
        Assert.Throws<ArgumentException>("tabIdx", () => view.SwitchTo(2));
    }

    [Fact]
    public void ALaterPageSlidesInFromTheRight()
    {
        var view = CreateTabs();
        view.SwitchToAnim(0);
        trace.Clear();

        view.SwitchToAnim(1);
        Host.Wait(0.2);
        // The anchor is a fraction of the view's width. The old page moves from 0 to -1 and the
        // new one from 1 to 0, so halfway they stand at -0.5 and 0.5.
        Assert.Equal([-0.5, 0.5], view.GetTabs().Select(tab => Math.Round(tab.Node.AnchorMin.X, 1)));
        Assert.Equal(["leave a", "enter b", "1"], trace);

        // Leaving, entering and the index are reported when the slide starts. "left" and "entered"
        // follow when it ends.
        Host.Wait(0.3);
        Assert.Equal(["left a", "entered b"], trace[3..]);
    }

    [Fact]
    public void AnInstantSwitchDuringASlideLeavesItsPageInPlace()
    {
        var view = CreateTabs();
        view.SwitchTo(0);
        view.SwitchToAnim(1);
        Host.Wait(0.2);

        view.SwitchTo(0);
        // The wait outlasts the interrupted slide. If that were still running, it would move or
        // hide the page that was just selected.
        Host.Wait(1);

        Assert.Equal([true, false], view.GetTabs().Select(tab => tab.Node.Active));
        Assert.Equal(view.Node.ScreenRect, view.GetTabs()[0].Node.ScreenRect);
    }

    [Fact]
    public void AToastStaysOnScreenReplacesTheLastOneAndRemovesItself()
    {
        var corner = Scene.Add(new Node().Sized(80).At(Anchor.BottomRight));
        ComingSoon.CreateShowHideDestroy(corner, "first", () => trace.Add("first"));
        Host.Wait(1);
        ComingSoon.CreateShowHideDestroy(corner, null, () => trace.Add("second"));
        // The second toast is now 2.9 s old and still there. It is gone at 3.1 s, so a toast lives
        // for about three seconds.
        Host.Wait(2.9);

        var toast = Assert.Single(corner.Children);
        Assert.Equal(["first"], trace);
        Assert.Equal("Coming soon!", toast.Find<Label>()!.Text);
        // The corner node touches the screen's right edge, so a toast centred on it would stick
        // out. It has to move inwards and sit above the node.
        Assert.True(toast.ScreenRect.Right < Display.Size.X && toast.ScreenRect.Bottom <= corner.ScreenRect.Y);

        Host.Wait(0.2);
        Assert.Equal(["first", "second"], trace);
        Assert.Empty(corner.Children);
    }

    [Fact]
    public void ALazyListHoldsOnlyTheRowsInViewUpToItsEnd()
    {
        const float rowHeight = 134.02f;
        var scroll = Scene.Add(Ui.Scroll(new Node().Tall(100 * rowHeight)).Sized(300, 600));
        var list = new LazyScroll<Label>(scroll, 100, rowHeight, idx => scroll.Content.AddChild(Ui.Text($"{idx}")));

        list.UpdateVisibleRows();
        // 600 / 134.02 is about 4.5, so rows 0 to 4 are in view and row 5 is a spare one below
        // them.
        Assert.Equal("0 1 2 3 4 5", Rows());

        // Position 0 is the bottom. The view then starts at 12802 / 134.02, about row 95.5, and
        // there is no row 100 to serve as the spare.
        scroll.NormalizedPosition = 0;
        Host.Step(2);
        Assert.Equal("95 96 97 98 99", Rows());
        // Rows scrolled out of view must leave the content too, or the children would pile up.
        Assert.Equal(5, scroll.Content.Children.Count);

        string Rows() => string.Join(' ', list.GetVisibleRows().Select(row => row.Text));
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(9, 200)]
    public void ScrollingToARowBringsItAsNearTheTopAsTheContentAllows(int row, float belowTop)
    {
        var rows = Ui.Column(0, [.. Enumerable.Range(0, 10).Select(_ => new Node().Sized(100))]);
        var scroll = Scene.Add(Ui.Scroll(rows).Sized(300));
        Host.Step();

        // The content is 1000 high in a window of 300, so it scrolls by 700 at most. Row 5 starts
        // at 500 and reaches the top; row 9 starts at 900 and stops 200 below it.
        ScrollUtils.ScrollToChild(scroll, rows.Children[row]);
        Host.Step(2);

        Assert.Equal(belowTop, rows.Children[row].ScreenRect.Y - scroll.Node.ScreenRect.Y, 0.01);
    }

    [Theory]
    [InlineData(-200, 30, false, "-1 0")]
    [InlineData(150, 160, false, "0 1")]
    [InlineData(150, 160, true, "1 1")]
    [InlineData(5, 0, false, "")]
    public void ASwipeIsReportedOnceByItsDirection(float x, float y, bool eightDirections, string expected)
    {
        SwipeManager.Init();
        Scene.Find<SwipeManager>()!.useEightDirections = eightDirections;
        void Record(Vector2 direction) => trace.Add($"{direction.X} {direction.Y}");
        SwipeManager.OnSwipeDetected += Record;

        // With four directions the longer axis wins, so (150, 160) counts as vertical. With eight
        // it counts as diagonal. Five pixels are too short to be a swipe.
        Host.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(x, y));
        Host.Step(2);
        // The event is static, so the handler must not outlive this test.
        SwipeManager.OnSwipeDetected -= Record;

        Assert.Equal(expected, string.Join(", ", trace));
    }

    [Theory]
    [InlineData(false, 100, 0)]
    [InlineData(true, 0, -100)]
    public void ARunnerFollowsTheEdge(bool reverse, float x, float y)
    {
        var runner = new Node();
        Scene.Add(new Node("", runner).Sized(200)).Add(new RectPathAnimator(runner) { speed = 0.5f, reverse = reverse });

        // The square's edge is 800 long, and 0.5 × 2.75 = 1.375 laps leave the runner 300 past its
        // start. Depending on direction, that is the middle of the right or the top side; the
        // tolerance of 8 covers frame steps.
        Host.Wait(2.75);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), runner.Position), 0, 8);
    }

    [Fact]
    public void APulseChangesTheTextFirstAndEndsAtTheOldScale()
    {
        var label = Scene.Add(Ui.Text("old").Scaled(2));

        DOAnimUtils.AnimatePulse(label, "new", () => trace.Add(label.Text), 2.5f, 0.6f);
        // Halfway through the 0.6 s the scale peaks at 2 × 2.5 = 5. It must return to exactly 2,
        // the label's own scale, not to 1.
        Host.Wait(0.3);
        Assert.Equal(5, label.Node.Scale.X, 0.05);
        Host.Wait(0.4);

        Assert.Equal(["new"], trace);
        Assert.Equal(2, label.Node.Scale.X);
    }

    private TabView CreateTabs()
    {
        var view =
            Scene.Add(TabView.Create(Component.Make(new Page("a", trace)), Component.Make(new Page("b", trace))).Sized(400));
        view.onTabSwitched += (idx, _) => trace.Add($"{idx}");
        return view;
    }

    private sealed class Page(string name, List<string> trace) : Tab
    {
        protected override void OnEnter() => trace.Add($"enter {name}");

        protected override void OnEntered() => trace.Add($"entered {name}");

        protected override void OnLeave() => trace.Add($"leave {name}");

        protected override void OnLeaved() => trace.Add($"left {name}");
    }
}
