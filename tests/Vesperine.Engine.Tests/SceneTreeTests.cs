/*
 * Runs a headless stage frame by frame and checks how nodes, components, scenes and focus changes
 * behave on it. A private Witness component writes each lifecycle callback, with its node's name,
 * into a list, and the tests compare that list as a whole, so the order counts as much as the
 * content. Input, destruction and loads take effect in a Host.Step or Host.Wait, which is why
 * tests act first, then step, then assert. Calls is often cleared in between to leave out the
 * setup.
 */
using System.Collections;

namespace Vesperine.Engine.Tests;

public sealed class SceneTreeTests : StageTest
{
    [Fact]
    public void ComponentsComeToLifeOnTheStageAndDieAtTheEndOfTheFrame()
    {
        // The child gets its Witness before the parent does, yet nothing is recorded until the
        // tree joins the scene. The expected lists show the order for each phase: create and start
        // go child first, while enable, disable and destroy go parent first.
        var parent = new Node("parent", new Node("child").Add(new Witness(Calls))).Add(new Witness(Calls));
        Assert.Empty(Calls);

        Scene.Add(parent);
        Host.Step();
        Assert.Equal(
            ["create child", "create parent", "enable parent", "enable child", "start child", "start parent"], Calls);

        Calls.Clear();
        // Destroy only marks the node: IsDestroyed stays false until the step finishes the frame,
        // so code later in the same frame can still use it.
        parent.Node.Destroy();
        Assert.False(parent.IsDestroyed);
        Host.Step();
        Assert.True(parent.IsDestroyed);
        Assert.Equal(["disable parent", "disable child", "destroy parent", "destroy child"], Calls);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void TimersRoutinesAndTweensEndWithTheirOwner()
    {
        // This Witness gets a throwaway list, so its lifecycle entries don't mix with the ticks
        // and routine steps in Calls.
        var owner = Scene.Add(new Node().Add(new Witness([])));
        owner.Every(1, () => Calls.Add("tick"), firstDelay: 1);
        owner.After(3, () => Calls.Add("late"));
        owner.StartRoutine(Steps());
        owner.FadeTo(0, 3).OnComplete(() => Calls.Add("faded"));

        // By 2.1 seconds the timer has ticked at 1 and 2 and the routine has resumed at 1.5. The
        // late call, the second resume and the end of the fade are all due at 3, after the owner
        // is gone, so the next wait must add nothing.
        Host.Wait(2.1);
        owner.Node.Destroy();
        Host.Wait(5);

        Assert.Equal(["begun", "tick", "resumed", "tick"], Calls);

        IEnumerator Steps()
        {
            Calls.Add("begun");
            yield return Wait.Seconds(1.5f);
            Calls.Add("resumed");
            yield return Wait.Seconds(1.5f);
            Calls.Add("never");
        }
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndReportedAndItsTimerGoesOn()
    {
        var reports = 0;
        void Count(CrashReport report) => reports++;
        // The event is static, so the handler has to come off again before the test ends or it
        // would go on counting for later tests.
        CrashReports.Reported += Count;
        Host.ExpectError("boom");
        // With no firstDelay the first call doesn't wait a full second: 1.5 seconds hold two
        // calls, at about 0 and 1. The second one proves that the exception did not stop the
        // timer.
        Scene.Add(new Node().Add(new Witness([]))).Every(1, () => throw new InvalidOperationException("boom"));

        Host.Wait(1.5);
        CrashReports.Reported -= Count;

        Assert.Equal(2, reports);
        Assert.Equal(2, Host.Errors.Count(error => error.Contains("boom")));
    }

    [Fact]
    public void AnErrorThatNobodyExpectedFailsTheHostAndSoDoesAnExpectedOneThatNeverCame()
    {
        Host.ExpectError("disk full");
        // The expectation is still open because nothing has been logged yet. The method is called
        // through Record.Exception so that its failure becomes a message to compare.
        Assert.Equal("No error says \"disk full\"", Record.Exception(Host.AssertNoUnexpectedErrors)?.Message);

        EngineLog.Error("Saving: disk full");
        EngineLog.Warn("a slow frame");
        EngineLog.Error("a listener broke");
        Assert.Equal("Unexpected error: a listener broke", Record.Exception(Host.AssertNoUnexpectedErrors)?.Message);

        // The logged error stays on record, so expecting it afterwards settles it. Without this
        // line the same check in Dispose would fail the test. The warning needs no expectation.
        Host.ExpectError("a listener broke");
        Host.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void ASceneLoadsLaterCanFailAndLeavesKeptRootsAlone()
    {
        var kept = Scene.Add(new Node("kept") { KeptAcrossScenes = true });
        var old = Scene.Add(new Node("old"));
        Scene.Load(new Node("new"));
        // A loader that throws gives an operation that is done but not succeeded; the exception
        // does not reach the caller.
        var broken = Scene.LoadAdditive("broken", () => throw new IOException());
        var region = Scene.LoadAdditive("region", () => new Node("region"));
        Assert.False(region.IsDone);

        Host.Step();
        Assert.True(old.IsDestroyed && !kept.IsDestroyed && broken is { IsDone: true, Succeeded: false });
        Assert.Null(Scene.Find("region"));

        // An additive load only prepares its root. It can be found in the scene once it is
        // activated and a frame has passed.
        region.Result.Activate();
        Host.Step();
        Assert.NotNull(Scene.Find("region"));
    }

    [Fact]
    public void LosingTheFocusReleasesThePointerWithoutAClickAndThenPauses()
    {
        Scene.Add(Button("b")).Node.Add(new Witness(Calls));
        Host.Stage.Input.MouseDown(PointerButton.Left, Display.Size / 2);
        Host.Step();
        Calls.Clear();

        Host.Stage.SetFocus(false);
        Host.Stage.SetFocus(true);
        Host.Stage.Input.MouseUp(PointerButton.Left, Display.Size / 2);
        Host.Step();

        // The button gets its release when the focus goes, so the later MouseUp finds nothing held
        // and adds neither a second "up b" nor a click. Pause follows the loss of focus, and focus
        // returns before the pause ends.
        Assert.Equal(["up b", "focus False", "pause True", "focus True", "pause False"], Calls);
    }

    [Fact]
    public void MemoryIsGivenBackOnceAtTheEndOfTheFrameWhenWhatItDestroysIsGone()
    {
        // This second host becomes the current one, so Scene and Device act on it and not on the
        // fixture's Host.
        using var host = new ReclaimingHost(Calls);
        var level = Scene.Add(new Node("level").Add(new Witness(Calls)));
        host.Step();
        Calls.Clear();

        level.Node.Destroy();
        Device.ReclaimMemory();
        // Two requests in one frame end in a single reclaim, which comes after the level's destroy
        // so that its memory can be included.
        Device.ReclaimMemory();
        Assert.Empty(Calls);
        host.Step(2);

        Assert.Equal(["disable level", "destroy level", "reclaim"], Calls);
    }

    private sealed class ReclaimingHost(List<string> calls) : HeadlessHost
    {
        public override void ReclaimMemory() => calls.Add("reclaim");
    }

    private sealed class Witness(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"create {Node.Name}");

        protected override void OnEnable() => calls.Add($"enable {Node.Name}");

        protected override void OnStart() => calls.Add($"start {Node.Name}");

        protected override void OnDisable() => calls.Add($"disable {Node.Name}");

        protected override void OnDestroy() => calls.Add($"destroy {Node.Name}");

        protected override void OnFocus(bool hasFocus) => calls.Add($"focus {hasFocus}");

        protected override void OnPause(bool paused) => calls.Add($"pause {paused}");
    }
}
