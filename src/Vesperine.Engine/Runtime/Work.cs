using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Engine;

/// <summary>Work away from the main thread that completes on it, on a later frame.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that starts work on other threads.")]
public static class Work
{
    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Stage.Current.Inbox.Post(action);

    /// <summary>Without <paramref name="onError"/>, a failure is logged.</summary>
    public static void Run<T>(Func<T> work, Action<T> onDone, Action<Exception>? onError = null) =>
        RunAsync(() => Task.FromResult(work()), onDone, onError);

    public static void RunAsync<T>(Func<Task<T>> work, Action<T> onDone, Action<Exception>? onError = null) =>
        Stage.Current.Inbox.Track(Task.Run(work), onDone, onError ?? EngineLog.Exception);

    /// <summary>
    /// Starts work whose result the main thread takes when it needs it, waiting if it is not yet done. The work must touch
    /// nothing that the main thread changes meanwhile.
    /// </summary>
    public static Task<T> Start<T>(Func<T> work) => Task.Run(work);

    /// <inheritdoc cref="Start{T}(Func{T})"/>
    public static Task Start(Action work) => Task.Run(work);
}
