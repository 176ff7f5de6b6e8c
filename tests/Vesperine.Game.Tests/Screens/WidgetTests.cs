/*
 * Tests three widgets on their own: a scroll list that creates only the rows in view, a tab view
 * whose slides can be interrupted, and a short notice that removes itself. Each test builds its
 * widget on the stage, lets some time pass and reads the nodes that are left.
 */
namespace Vesperine.Game.Tests.Screens;

public sealed class WidgetTests : ScreenTest
{
    /// <summary>
    /// 100 rows of 134.02 make the height of 13402. Position 1 is the top, where rows 0 to 4 fill
    /// the 600 units and row 5 waits below. At the bottom the view starts at 12802, inside row 95,
    /// and row 99 ends the list.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 6)]
    [InlineData(0, 95, 5)]
    public void OnlyTheRowsInViewExist(float position, int first, int count)
    {
        var scroll = Scene.Add(Ui.Scroll(new Node().Tall(13402)).Sized(300, 600));
        var list = new LazyScroll<Label>(scroll, 100, 134.02f, idx => scroll.Content.AddChild(Ui.Text($"{idx}")));
        list.UpdateVisibleRows();
        scroll.NormalizedPosition = position;
        host.Step(2);
        Assert.Equal(Enumerable.Range(first, count), scroll.Content.FindAll<Label>().Select(row => int.Parse(row.Text)));
    }

    [Fact]
    public void ASlideThatIsInterruptedStillEndsOnOnePageInPlace()
    {
        Tab[] pages = [Component.Make<Tab>(), Component.Make<Tab>(), Component.Make<Tab>()];
        var view = Scene.Add(TabView.Create(pages).Sized(400));
        view.SwitchToAnim(0);
        // Replaces the first slide before any time has passed; after 0.2 seconds page 0 is moving
        // out to the left while page 2 enters.
        view.SwitchToAnim(2);
        host.Wait(0.2);
        Assert.True(pages[0].Node.ScreenRect.X < view.Node.ScreenRect.X && pages[2].state == TabState.entering);

        // The switch without animation cuts the slide short and must leave page 0 exactly on the
        // view, with the others inactive.
        view.SwitchTo(0);
        host.Wait(0.5);
        Assert.Equal([true, false, false], pages.Select(page => page.Node.Active));
        Assert.Equal((view.Node.ScreenRect, TabState.active), (pages[0].Node.ScreenRect, pages[0].state));
        Assert.Throws<ArgumentException>(() => view.SwitchTo(3));
    }

    [Fact]
    public void ANewNoticeEndsTheOldOneAndRemovesItself()
    {
        var container = Scene.Add(new Node());
        var ended = 0;
        ComingSoon.CreateShowHideDestroy(container, "First", () => ended++);
        host.Wait(1);
        ComingSoon.CreateShowHideDestroy(container, null, () => ended++);
        // The first notice has ended as soon as the second appears, and a null text falls back to
        // the standard one.
        Assert.Equal((1, TextId.universal_comingSoon.GetText()), (ended, Assert.Single(container.FindAll<Label>()).Text));

        host.Wait(3.1);
        Assert.Equal((2, 0), (ended, container.Children.Count));
    }
}
