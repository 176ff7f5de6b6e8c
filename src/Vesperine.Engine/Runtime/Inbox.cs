/*
 * Carries callbacks from other threads to the thread that runs Stage.Step. Post and Track add to
 * one concurrent queue, and Step calls Deliver near its start to run what is waiting. The list of
 * tasks is not synchronised, so Track, WaitForWorkInFlight and Deliver belong on one thread.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Engine;

/// <summary>The main thread's queue. During a frame it is also where an <c>await</c> resumes.</summary>
internal sealed class Inbox : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> actions = [];
    private readonly List<Task> inFlight = [];

    public void Post(Action action) => actions.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    /// <summary>
    /// What is stored is the continuation, which completes only once the outcome is queued, so
    /// after WaitForWorkInFlight the next Deliver finds it. A cancelled task carries no exception,
    /// hence the OperationCanceledException.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "On the pool, the continuation only posts the result to this queue.")]
    public void Track<T>(Task<T> task, Action<T> onDone, Action<Exception> onError) => inFlight.Add(task.ContinueWith(
        done => Post(done.IsCompletedSuccessfully
            ? () => onDone(done.Result)
            : () => onError(done.Exception?.InnerException ?? new OperationCanceledException())),
        TaskScheduler.Default));

    [SuppressMessage("ApiDesign", "RS0030", Justification = "For a headless host whose frames wait for the work in flight.")]
    public void WaitForWorkInFlight()
    {
        foreach (var task in inFlight)
        {
            task.Wait();
        }
    }

    public void Deliver()
    {
        inFlight.RemoveAll(static task => task.IsCompleted);

        // What these actions post belongs to the next frame.
        for (var count = actions.Count; count > 0 && actions.TryDequeue(out var action); count--)
        {
            Guard.Run(action);
        }
    }
}
