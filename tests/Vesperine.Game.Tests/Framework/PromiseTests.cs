/*
 * Exercises Async promises, the two-sided Either and Outcome values, and DelayedActionExecutor. A
 * test builds a chain, starts it with Run and compares what its steps wrote to the shared trace
 * list. The failures use a single exception instance, so Assert.Same can prove that an error comes
 * out unwrapped. Work starts at Run, and an error that nobody recovers is thrown out of it when
 * the chain completes synchronously.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class PromiseTests : FrameworkTest
{
    private readonly Exception boom = new InvalidOperationException("boom");
    private readonly List<string> trace = [];

    [Fact]
    public void APromiseIsColdAndRunsAgainEachTime()
    {
        var runs = 0;
        // The counter rises on each Run, so the runs yield 1 and 2, then 10 and 20. A remembered
        // result would give 10 twice.
        var chain =
            new Async<int>((ok, _) => ok(++runs)).FollowedBy(n => Async.FromResult(n * 10)).AndThen(n => trace.Add($"{n}"));
        Assert.Equal(0, runs);

        chain.Run();
        chain.Run();

        Assert.Equal(["10", "20"], trace);
    }

    [Fact]
    public void AFailureSkipsTheStepsUpToARecovery()
    {
        // Recover answers with a left value, which keeps the chain failed with the same error.
        // That is why RecoverWith still receives boom and can turn it into its message.
        Async.Ready.AndThen(Throw)
            .AndThen(() => trace.Add("skipped"))
            .FollowedBy(Async.FromResult("skipped"))
            .Recover(error => new Either<Exception, string>(left: error))
            .RecoverWith(error => Async.FromResult(error.Message))
            .AndThen(trace.Add)
            .Run();

        Assert.Equal(["boom"], trace);
        Assert.Same(boom, Record.Exception(Async.FromException<int>(boom).Run));
    }

    [Fact]
    public void OnlyAndThenCatchesAndOnlyItsOwnMapping()
    {
        // The throw sits in the FollowedBy callback, so it leaves through Run without reaching
        // Recover. The same throw inside AndThen would become a failure of the chain.
        var chain = Async.FromResult(1).AndThen(n => n + 1).FollowedBy<int>(_ => throw boom).Recover(e => trace.Add(e.Message));

        Assert.Same(boom, Record.Exception(chain.Run));
        Assert.Empty(trace);
    }

    [Fact]
    public void WhenAllKeepsListOrderWhateverCompletesFirst()
    {
        var pending = new List<Action<string>>();
        // One promise stands in the list three times, and each start adds its own callback, so
        // pending[i] completes element i.
        var manual = new Async<string>((ok, _) => pending.Add(ok));
        Async.WhenAll([manual, manual, manual], (done, total) => trace.Add($"{done}/{total}")).AndThen(trace.AddRange).Run();

        pending[2]("c");
        pending[0]("a");
        pending[1]("b");

        Assert.Equal(["1/3", "2/3", "3/3", "a", "b", "c"], trace);
    }

    [Fact]
    public void WhenAllWaitsForEveryElementBeforeItFails()
    {
        var all = Async.WhenAll([Async.FromException<int>(boom), Async.FromResult(1)], (done, _) => trace.Add($"{done}"));

        // The failed element still counts towards progress, hence "1" and "2", and the error
        // surfaces once both are done.
        Assert.Equal([boom], Assert.Throws<AggregateException>(all.Run).InnerExceptions);
        Assert.Equal(["1", "2"], trace);
    }

    [Fact]
    public void WhenAllOfNothingSucceeds()
    {
        Async.WhenAll<int>([]).AndThen(values => trace.Add($"{values.Length}")).Run();

        Assert.Equal(["0"], trace);
    }

    [Fact]
    public void AnErrorAfterWhenAllIsNeitherSwallowedNorCountedAgain()
    {
        // Throw runs while WhenAll is reporting success. Were it caught there, the element would
        // count a second time and trace would hold another entry.
        var chain = Async.WhenAll([Async.Ready], (done, _) => trace.Add($"{done}")).AndThen(Throw);

        Assert.Same(boom, Record.Exception(chain.Run));
        Assert.Equal(["1"], trace);
    }

    [Fact]
    public void TwoSidedResultsRefuseTheWrongSide()
    {
        Either<string, int> left = "no";
        Outcome<string> failure = "no";

        Assert.True(default(Either<string, int>).IsRight);
        // The mapping throws if called, so reading "no" back proves that a left value passes
        // through untouched.
        Assert.Equal("no", left.MapRight<int>(_ => throw boom).GetLeft());
        Assert.Equal("Cannot get right", Record.Exception(() => left.GetRight()).Message);
        Assert.Equal("Outcome(fail:2)", failure.MapFail(text => text.Length).ToString());
        Assert.Throws<ArgumentException>(() => new Outcome<string>(false));
    }

    [Fact]
    public void TheExecutorRunsTheLatestRequestAndOneAtATime()
    {
        var executor = new DelayedActionExecutor(0.25f);
        Action<Exception> fail = null!;
        executor.RunNext(Async.Ready.AndThen(() => trace.Add("replaced")));
        // The second request replaces the first at 0.2 s and has started by 0.3 s. Only 0.1 s has
        // passed since it arrived, so replacing a request does not restart the 0.25 s delay.
        Host.Wait(0.2);
        executor.RunNext(new Async<Unit>((_, onError) => fail = onError));
        Host.Wait(0.1);
        Assert.NotNull(fail);

        // The running promise has not completed, so this request waits however long that takes.
        // After the failure the delay applies again: 0.2 s is still too short.
        executor.RunNext(Async.Ready.AndThen(() => trace.Add("next")));
        Host.Wait(1);
        fail(boom);
        Host.Wait(0.2);
        Assert.Empty(trace);

        Host.Wait(2);
        Assert.Equal(["next"], trace);
        Assert.Contains(Host.Log, line => line.Contains("Error during execution") && line.Contains("boom"));
    }

    private void Throw() => throw boom;
}
