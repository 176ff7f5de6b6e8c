/*
 * Follows popups through their states, from created and initialized to running, finishing and
 * finished, alone, nested and in a queue. Message makes an initialized popup, which then starts
 * through the queue, through GoIn or by StartTask. Opening and closing take time, so the tests
 * wait on the host before they check a state or tap.
 */
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Framework;

public sealed class PopupQueueTests : FrameworkTest
{
    public static TheoryData<Lang> Languages => [.. Enum.GetValues<Lang>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void AQueueOfPopupsOpensNestsAndCloses(Lang lang)
    {
        NLS.SetLang(lang);
        var queue = new UITaskManager();
        var (first, second) = (Message(TextId.noLives_main), Message(TextId.rateUs_description));
        queue.Enqueue(first);
        queue.Enqueue(second);
        AssertShown(first);
        // Only one task of the queue runs at a time; the second is ready but not started until the
        // first has finished.
        Assert.Equal(UITaskState.initialized, second.state);

        var nested = Message(TextId.restart_popup_facebookSyncReason);
        first.GoIn(nested);
        AssertShown(nested);
        // GoIn hides the outer popup while the nested one is open, and closing the nested one
        // brings it back.
        Assert.False(first.Node.Active);
        Host.Tap(nested.Node.Find("continueBtn")!);

        AssertShown(first);
        Host.Tap(first.Node.Find("continueBtn")!);
        AssertShown(second);
        Host.Tap(second.Node.Find("continueBtn")!);
        Host.Wait(0.5);

        Assert.Null(queue.GetActive());
        Assert.False(PopupWrapper.IsAnyOpened());
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void APopupClosesOnceAndStaysClosedWhenItsSubtaskEnds()
    {
        var popup = Message(TextId.noLives_main);
        var finishes = 0;
        popup.onFinish += () => finishes++;
        popup.StartTask();
        // The subtask is still running when the popup is closed twice. Its end, 0.1 seconds later,
        // must neither revive the popup nor report a second finish.
        popup.GoIn(SimpleUITask.WaitForSeconds(0.1f));

        popup.HideAndClose();
        popup.HideAndClose();
        Host.Wait(1);

        Assert.Equal((1, UITaskState.finished), (finishes, popup.state));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void APopupTakesNoTapWhileItComesIn()
    {
        var popup = Message(TextId.noLives_main);
        popup.StartTask();
        Host.Step();
        var button = popup.Node.Find("continueBtn")!;
        // After a single frame the popup is still coming in, so this tap at the button's position
        // must be lost; the same button works half a second later.
        Host.TapAt(button.ScreenRect.Center);
        Host.Wait(0.5);
        Assert.Equal(UITaskState.running, popup.state);

        Host.Tap(button);
        Host.Wait(0.5);
        Assert.Equal(UITaskState.finished, popup.state);
    }

    [Fact]
    public void AStepOutOfOrderIsRefusedWithThePopupsStateAndName()
    {
        var popup = PopupWrapper.Create<TextMessagePopup>();
        AssertRefused("Not initialized to start: created", popup.StartTask);
        AssertRefused("Invalid state to HideAndClose: created", popup.HideAndClose);

        popup.Init("", TextMessagePopup.ButtonType.Continue);
        AssertRefused("Task must be running to call GoIn: initialized", () => popup.GoIn(SimpleUITask.Empty()));

        // Closing is allowed from initialized, without a start. Once the popup is finishing, a
        // further call is refused if it brings a callback, whereas the plain second call in the
        // test above is harmless.
        popup.HideAndClose();
        AssertRefused("Unable to call onComplete in HideToFinish while in finishing state", () => popup.HideAndClose(() => { }));

        void AssertRefused(string error, Action step) =>
            Assert.Equal($"{error} in {popup} (TextMessagePopup)", Assert.Throws<InvalidOperationException>(step).Message);
    }

    [Fact]
    public void AClickClosesATooltipAndReachesTheButtonBeneathOnce()
    {
        var clicks = 0;
        var button = Scene.Add(Ui.Button(ButtonStyle.Go));
        button.onClick += () => clicks++;
        var tooltip = Scene.Add(Component.Make<Note>());
        tooltip.ShowTooltip();
        Host.Wait(0.5);

        // The tap lands outside the tooltip's own controls: it must close the tooltip and still
        // count as one click on the button.
        Host.TapAt(button.Node.ScreenRect.Center);
        Host.Wait(0.5);

        Assert.Equal((1, UITaskState.finished, true), (clicks, tooltip.state, tooltip.IsDestroyed));
    }

    private static TextMessagePopup Message(TextId0 text) =>
        PopupWrapper.Create<TextMessagePopup>().Init(text.GetText(), TextMessagePopup.ButtonType.Continue);

    private void AssertShown(TextMessagePopup popup)
    {
        // The wait covers the previous popup going out and this one coming in.
        Host.Wait(0.7);
        Assert.Equal(UITaskState.running, popup.state);
        // Run for each language, this catches a translation too long for its label.
        Assert.DoesNotContain(popup.Node.FindAll<Label>(), label => label.Overflows);
    }

    private sealed class Note : CommonTooltip
    {
        protected override Node Build() => Frame(Ui.Text("A note"));

        protected override void OnCreate()
        {
            base.OnCreate();
            // The note has no Init method to call, so it declares itself initialized on creation,
            // after the base class has done its part; ShowTooltip can then follow directly.
            Initialized();
        }
    }
}
