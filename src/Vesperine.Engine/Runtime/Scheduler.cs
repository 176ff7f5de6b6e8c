/*
 * Start runs a routine up to its first yield before returning it; Update then resumes it in later
 * frames. After and Every are iterators built on Start. Stopping only marks a routine, and Update
 * drops the finished ones after its pass.
 */
using System.Collections;

namespace Vesperine.Engine;

/// <summary>Resumes the routines of a stage, each at most once a frame, in the order of their start.</summary>
internal sealed class Scheduler(Stage stage)
{
    private readonly List<Routine> routines = [];

    public Routine Start(IHasNode owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public Routine After(IHasNode owner, float seconds, Action action)
    {
        return Start(owner, Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public Routine Every(IHasNode owner, float interval, Action action, float firstDelay)
    {
        return Start(owner, Steps());

        IEnumerator Steps()
        {
            // Each due time follows from the last due time, not from when the tick ran, so
            // lateness doesn't add up: delay 1 and interval 0.5 give 1, 1.5, 2. Overdue ticks
            // catch up one per frame.
            for (var due = stage.FrameTime + firstDelay; ; due += interval)
            {
                yield return Wait.UntilFrameTime(due);

                // One failed tick must not end the timer.
                Guard.Run(action);
            }
        }
    }

    public void StopAll(IHasNode owner) => routines.FindAll(routine => routine.Owner == owner).ForEach(routine => routine.Stop());

    public void Update()
    {
        // Indexed because a resumed routine may start others.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].LastFrame != stage.FrameCount)
            {
                routines[i].Resume();
            }
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
