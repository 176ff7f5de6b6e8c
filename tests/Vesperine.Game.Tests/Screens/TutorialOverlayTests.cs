/*
 * Shows a highlight over a white screen and checks that it darkens everything but the target,
 * ignores taps outside the hole and ends on the first tap inside it.
 */
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

public sealed class TutorialOverlayTests : ScreenTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyATapInTheHoleEndsTheHighlightAndOnlyOnce(bool animated)
    {
        Scene.Add(Ui.Screen(Ui.Veil(Color.White)));
        var target = Scene.Add(new Node().Sized(640, 200));
        var overlay = Scene.Add(Component.Make<TutorialFXShading>());
        var taps = 0;
        var task = overlay.ShowHighlightTask(
            new() { highlightRect = target, useAnimation = animated, onClickHandler = () => taps++ });
        task.StartTask();
        host.Wait(1);
        using var picture = host.Render();
        var pixels = picture.GetPixels();
        // Pixels lie row by row, 1280 to a row. On row 360, column 950 is still white inside the
        // hole, while column 1000 is darkened to a quarter.
        Assert.Equal(1, pixels[360 * 1280 + 950].R, 0.01);
        Assert.Equal(0.25, pixels[360 * 1280 + 1000].R, 0.01);

        host.TapAt(new Vector2(100, 100));
        host.Wait(1);
        Assert.Equal(0, taps);

        host.TapAt(target.ScreenRect.Center);
        // The second tap meets a highlight that has already ended, so the count must stay at one.
        host.TapAt(target.ScreenRect.Center);
        host.Wait(1);
        Assert.Equal((1, UITaskState.finished, false), (taps, task.state, overlay.Node.Active));
    }
}
