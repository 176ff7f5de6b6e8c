namespace Vesperine.Framework;

/// <summary>
/// Runs one promise at a time, a fixed delay after the first request; of the requests made meanwhile the last wins.
/// </summary>
public sealed class DelayedActionExecutor(float delaySeconds)
{
    private static readonly Log log = Log.create<DelayedActionExecutor>();

    private Async<Unit>? current;
    private Async<Unit>? next;
    private bool runningNow;

    public void RunNext(Async<Unit> action)
    {
        next = action;
        TryRun();
    }

    private void TryRun()
    {
        if (runningNow || next == null)
        {
            return;
        }

        runningNow = true;
        AsyncUtils.Delay(delaySeconds)
            .FollowedBy(() => current = next)
            .Recover(error => log.warn(
                "Error during execution. Please consider using Async.Recover() before adding action to executor", error))
            .AndThen(OnRunEnded)
            .Run();
    }

    private void OnRunEnded()
    {
        if (current == next)
        {
            next = null;
        }

        current = null;
        runningNow = false;
        TryRun();
    }
}
