/*
 * Checks two rows of buttons: the side pane, which scales its icons to its height, and the bottom
 * tab bar, which moves between tabs. Both are placed in the scene alone and driven by taps,
 * resizing and time.
 */
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

public sealed class IconBarTests : ScreenTest
{
    [Fact]
    public void IconsShrinkTogetherToFitAndGrowBack()
    {
        var pane = Scene.Add(Component.Make<ScreenButtonsPane>().Tall(250));
        var icons = Enumerable.Range(0, 4)
            .Select(_ => pane.CreateAndAddCustomButton<ScreenBtn>(Component.Make<ScreenBtn>()))
            .ToList();
        Assert.All(icons, icon => Assert.Equal(0.7218, icon.Node.Scale.X, 4));
        // The common scale uses the height fully, so the last icon ends at the pane's lower edge.
        Assert.Equal(pane.Node.ScreenRect.Bottom, icons[3].rootBtn.Node.ScreenRect.Bottom, 0.1);

        var destroyed = 0;
        icons[0].onDestroy += () => destroyed++;
        icons[0].DestroySelf();
        // A second call must do nothing: the event is raised once and only one icon leaves. The
        // other three then fit at full size.
        icons[0].DestroySelf();
        Assert.Equal((1, 3, 1f), (destroyed, pane.GetActiveButtons().Count, icons[1].Node.Scale.X));

        pane.Tall(134.3f);
        host.Step(2);
        Assert.Equal(0.5, icons[1].Node.Scale.X, 3);
    }

    [Fact]
    public void TheBottomBarIgnoresTapsWhileMovingAndReportsLockedButtons()
    {
        var bar = Scene.Add(Component.Make<MainTabButtons>());
        List<int> locked = [];
        bar.onLockedButton += (index, _) => locked.Add(index);
        bar.UpdateState(app);

        host.Tap(bar.buttons[2]);
        // Comes while the bar is still moving to button 2, so it is dropped and not kept for
        // later.
        host.Tap(bar.buttons[0]);
        host.Wait(0.6);
        host.Tap(bar.buttons[3]);
        Assert.Equal(2, bar.selected);
        Assert.Equal([3], locked);

        // Button 3 is locked, so moving on from 2 passes over it to 4.
        bar.Next();
        host.Wait(0.6);
        Assert.Equal([false, false, false, false, true], bar.buttons.Select(button => button.isActive));
        Assert.True(bar.buttons[4].Node.ActualSize.X > bar.buttons[2].Node.ActualSize.X);
    }
}
