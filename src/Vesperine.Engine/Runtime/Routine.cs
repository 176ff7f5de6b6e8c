/*
 * Steps an iterator forward, one stretch per Resume, until it yields something to wait for.
 * Scheduler calls Resume, and Advance works on the top of a stack, so an iterator can yield
 * another and continue after it.
 */
using System.Collections;

namespace Vesperine.Engine;

/// <summary>A running timer or resumable task. It ends when it is stopped, throws, or its owner is destroyed.</summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> steps = [];
    private IWait? wait;
    private bool stopped;

    internal Routine(IHasNode owner, IEnumerator first)
    {
        Owner = owner;
        steps.Push(first);
    }

    public bool IsDone => stopped || Owner.IsDestroyed;

    internal IHasNode Owner { get; }
    internal int LastFrame { get; private set; }

    public void Stop() => stopped = true;

    internal void Resume()
    {
        // Set before the steps run, so that Scheduler.Update passes over a routine already resumed
        // in this frame.
        LastFrame = Time.FrameCount;
        if (!Guard.Run(this, static routine => routine.Advance()))
        {
            Stop();
        }
    }

    private void Advance()
    {
        if (IsDone || wait is { IsDone: false })
        {
            return;
        }

        while (!IsDone && steps.TryPeek(out var current))
        {
            if (!current.MoveNext())
            {
                steps.Pop();
            }
            else if (current.Current is IEnumerator nested)
            {
                // The loop goes on at once, so the nested iterator's first step costs no extra
                // frame.
                steps.Push(nested);
            }
            else
            {
                // A yielded null leaves no wait, so the next Resume continues.
                wait = (IWait?)current.Current;
                return;
            }
        }

        Stop();
    }
}
