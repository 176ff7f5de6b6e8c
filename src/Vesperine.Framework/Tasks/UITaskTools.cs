using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Framework;

/// <summary>Builds chains of tasks. <c>AndThen</c> returns the task it appended, so keep the head to start the chain.</summary>
public static class UITaskTools
{
    public static T With<T>(this T self, Action<T> selfFn)
        where T : UITask
    {
        selfFn(self);
        return self;
    }

    public static UITask AndThen(this UITask self, UITask? task)
    {
        if (task == null)
        {
            return self;
        }

        var tail = self;
        while (tail.next != null)
        {
            tail = tail.next;
        }

        tail.next = task;
        return task;
    }

    /// <summary>Appends an optional step: the function is called when its turn comes and may return nothing.</summary>
    public static UITask AndThen(this UITask self, Func<UITask?>? taskFn) =>
        taskFn == null ? self : self.AndThen(new SimpleUITask(taskFn, allowNull: true));

    public static UITask AndThen(this UITask self, Action action) => self.AndThen(new SimpleUITask(action));

    public static UITask AndThenNullable(this UITask self, UITask? task) => self.AndThen(task);

    public static UITask AndThenNullableFn(this UITask self, Func<UITask?>? taskFn) => self.AndThen(taskFn);

    public static UITask AsUiTask(this Action<Action> action) => new SimpleUITask(action);

    public static UITask AsUiTask<T1>(this Action<T1, Action> action, T1 t1) => new SimpleUITask(finish => action(t1, finish));

    /// <summary>A task that starts both chains and finishes when the later one ends.</summary>
    [return: NotNullIfNotNull(nameof(t1))]
    [return: NotNullIfNotNull(nameof(t2))]
    public static UITask? ParallelWith(this UITask? t1, UITask? t2)
    {
        if (t1 == null || t2 == null)
        {
            return t1 ?? t2;
        }

        return new SimpleUITask(finish =>
        {
            var running = 2;
            t1.onEndQueue += OnChainEnded;
            t2.onEndQueue += OnChainEnded;
            t1.StartTask();
            t2.StartTask();

            void OnChainEnded()
            {
                if (--running == 0)
                {
                    finish();
                }
            }
        });
    }

    /// <summary>What every task does once it has finished: passes its end handlers to its successor, or ends the chain.</summary>
    public static void HandOn(UITask? next, Action? onEndQueue)
    {
        if (next == null)
        {
            onEndQueue?.Invoke();
            return;
        }

        next.onEndQueue += onEndQueue;
        next.StartTask();
    }
}
