/*
 * Covers UI task chains, the manager that queues them, and the events that nodes hear through
 * UIEventProxy. Chains of Step tasks run to their end inside StartTask, while timed ones advance
 * with Host.Wait. Handlers and steps write to one trace, so its order shows which came first.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class TaskTests : FrameworkTest
{
    private readonly List<string> trace = [];

    [Fact]
    public void AChainEndsOnceWithTheHeadsHandlersLast()
    {
        var head = Step("a");
        // A factory that returns null is passed over. The next one returns b with c already
        // attached, and both run before d.
        var tail = head.AndThen(() => null).AndThen(() => Step("b").With(b => b.AndThen(Step("c")))).AndThen(Step("d"));
        head.onEndQueue += () => trace.Add("head end");
        tail.onEndQueue += () => trace.Add("tail end");
        // A task added while the tail is finishing still joins the chain, so "late" precedes both
        // end handlers.
        tail.onFinish += () => tail.AndThen(Step("late"));

        head.StartTask();

        Assert.Equal(["a", "b", "c", "d", "late", "tail end", "head end"], trace);
        Assert.StartsWith("Not initialized to start: finished", Record.Exception(head.StartTask).Message);
    }

    [Fact]
    public void TheQueueRunsOneChainAtATimeAndSeesOnlyThoseWaiting()
    {
        var manager = new UITaskManager();
        manager.onStartQueue += () => trace.Add("start");
        manager.onEndQueue += () => trace.Add("end");

        manager.Enqueue(SimpleUITask.WaitForSeconds(1));
        // The timed chain has already started and does not stand in the way. "queued" is still
        // waiting, so another task of its type is refused.
        Assert.True(manager.EnqueueUniqueType(Step("queued")));
        Assert.False(manager.EnqueueUniqueType(Step("refused")));
        Host.Wait(0.9);
        Assert.Equal(["start"], trace);

        Host.Wait(0.2);
        // The start event comes once per chain, but the end event only when nothing is left to
        // run.
        Assert.Equal(["start", "start", "queued", "end"], trace);
        Assert.Null(manager.GetActive());
    }

    [Fact]
    public void ParallelChainsFinishWithTheSlowerOne()
    {
        var both = SimpleUITask.WaitForSeconds(2).ParallelWith(SimpleUITask.WaitForSeconds(1));
        both.StartTask();

        // At 1.5 s the one-second chain is over and the two-second chain is not, so the pair still
        // counts as running.
        Host.Wait(1.5);
        Assert.Equal(UITaskState.running, both.state);
        Host.Wait(0.6);
        Assert.Equal(UITaskState.finished, both.state);
    }

    [Fact]
    public void AProxyHearsEventsOnlyWhileItsNodeIsActive()
    {
        var node = Scene.Add(new Node());
        var heard = new List<int>();
        UIEventProxy.AddTo(node, e => heard.Add(((LivesCountChangedEvent)e).delta));

        UIEventManager.OnEvent(new LivesCountChangedEvent(1));
        // An event sent while the node is inactive is lost, not stored: 2 does not turn up after
        // reactivation.
        node.Active = false;
        UIEventManager.OnEvent(new LivesCountChangedEvent(2));
        node.Active = true;
        UIEventManager.OnEvent(new LivesCountChangedEvent(3));
        node.Destroy();
        Host.Step();
        UIEventManager.OnEvent(new LivesCountChangedEvent(4));

        Assert.Equal([1, 3], heard);
    }

    [Fact]
    public void AListenerThatFailsIsLoggedAndReportedAndTheOthersStillHearTheEventInOrder()
    {
        var heard = new List<string>();
        var reports = new List<CrashReport>();
        var nodes = Enumerable.Range(0, 3).Select(_ => Scene.Add(new Node())).ToList();
        UIEventProxy.AddTo(nodes[0], _ => heard.Add("first"));
        UIEventProxy.AddTo(nodes[1], _ => throw new InvalidOperationException("broken pane"));
        UIEventProxy.AddTo(nodes[2], _ => heard.Add("third"));
        Host.ExpectError("broken pane");

        // Reported is static, so the handler is removed in the finally block. Otherwise a failure
        // here would leave it attached for later tests.
        CrashReports.Reported += reports.Add;
        try
        {
            UIEventManager.OnEvent(new LivesCountChangedEvent(1));
        }
        finally
        {
            CrashReports.Reported -= reports.Add;
        }

        nodes.ForEach(node => node.Destroy());
        Host.Step();

        Assert.Equal(["first", "third"], heard);
        var error = Assert.Single(Host.Errors);
        Assert.Contains("A listener failed on LivesCountChangedEvent", error);
        var report = Assert.Single(reports);
        Assert.Equal("broken pane", report.Error.Message);
        // The report's recent log ends with this error, so the error must be logged before the
        // report is put together.
        Assert.Equal(error, report.RecentLog[^1]);
    }

    /// <summary>
    /// The action does its work at once, so chains of these steps need no waiting.
    /// </summary>
    private SimpleUITask Step(string name) => new(() => trace.Add(name));
}
