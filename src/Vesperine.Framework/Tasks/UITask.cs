namespace Vesperine.Framework;

/// <summary>One step that the interface shows or waits for. Steps are linked into chains through <see cref="next"/>.</summary>
public interface UITask
{
    /// <summary>Raised when this task has finished, before the next one starts.</summary>
    event Action? onFinish;

    /// <summary>Raised when the last task of this task's chain has finished.</summary>
    event Action? onEndQueue;

    UITaskState state { get; }

    UITask? next { get; set; }

    void StartTask();
}
