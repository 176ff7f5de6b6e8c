using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Framework;

/// <summary>Runs chains of tasks one after another, so that a screen never shows two of them at once.</summary>
public sealed class UITaskManager
{
    private readonly Queue<UITask> tasks = new();
    private UITask? active;

    /// <summary>Raised before each chain starts.</summary>
    public event Action? onStartQueue;

    /// <summary>Raised when a chain ends and none is waiting.</summary>
    public event Action? onEndQueue;

    [return: NotNullIfNotNull(nameof(task))]
    public UITask? Enqueue(UITask? task)
    {
        if (task != null)
        {
            tasks.Enqueue(task);
            TryStartNext();
        }

        return task;
    }

    public bool EnqueueUniqueType<T>(T task)
        where T : UITask
    {
        if (HasTask<T>())
        {
            return false;
        }

        Enqueue(task);
        return true;
    }

    /// <summary>Whether a waiting chain is headed by a <typeparamref name="T"/>; the running chain does not count.</summary>
    public bool HasTask<T>() => GetTask<T>() != null;

    public UITask? GetTask<T>() => tasks.FirstOrDefault(task => task is T);

    public UITask? GetActive() => active;

    private bool TryStartNext()
    {
        if (active != null || !tasks.TryDequeue(out var head))
        {
            return false;
        }

        active = head;
        onStartQueue?.Invoke();
        head.onEndQueue += OnChainEnded;
        head.StartTask();
        return true;
    }

    private void OnChainEnded()
    {
        active = null;
        if (!TryStartNext())
        {
            onEndQueue?.Invoke();
        }
    }
}
