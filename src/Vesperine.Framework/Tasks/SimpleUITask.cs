namespace Vesperine.Framework;

/// <summary>A task over an action.</summary>
public sealed class SimpleUITask : UITask
{
    private readonly Action<Action> action;

    /// <param name="action">Starts the work and calls its argument exactly once, at once or later.</param>
    public SimpleUITask(Action<Action> action) => this.action = action;

    /// <summary>A task that runs the action and finishes at once.</summary>
    public SimpleUITask(Action action)
        : this(finish =>
        {
            action();
            finish();
        })
    {
    }

    /// <summary>A task that asks for its work only when its turn comes, and lasts as long as the chain it is given.</summary>
    public SimpleUITask(Func<UITask?> taskFn, bool allowNull)
        : this(finish => StartResolved(taskFn, allowNull, finish))
    {
    }

    public event Action? onFinish;

    public event Action? onEndQueue;

    public UITaskState state { get; private set; } = UITaskState.initialized;

    public UITask? next { get; set; }

    public static SimpleUITask Empty() => new(static finish => finish());

    /// <summary>An empty head, to which <paramref name="selfFn"/> appends the steps of a chain.</summary>
    public static UITask With(Action<UITask> selfFn) => UITaskTools.With<UITask>(Empty(), selfFn);

    public static SimpleUITask WaitForSeconds(float seconds) => new(finish => AsyncUtils.Delay(seconds).AndThen(finish).Run());

    public void StartTask()
    {
        Requirements.Require(state == UITaskState.initialized, () => $"Not initialized to start: {state} in {this}");
        state = UITaskState.running;
        action(Finish);
    }

    private static void StartResolved(Func<UITask?> taskFn, bool allowNull, Action finish)
    {
        if (taskFn() is { } task)
        {
            task.onEndQueue += finish;
            task.StartTask();
            return;
        }

        finish();
        if (!allowNull)
        {
            throw new NullReferenceException($"NRE in SimpleUITask after resolving fn: {taskFn.Method}");
        }
    }

    private void Finish()
    {
        if (state == UITaskState.finished)
        {
            return;
        }

        state = UITaskState.finished;
        onFinish?.Invoke();
        UITaskTools.HandOn(next, onEndQueue);
    }
}
