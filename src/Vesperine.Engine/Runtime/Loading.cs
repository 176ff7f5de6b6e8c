namespace Vesperine.Engine;

/// <summary>A load that runs on a later frame. It fails when its work throws.</summary>
public sealed class Loading<T> : IWait
{
    private Action<Loading<T>>? completed;

    public Loading(Func<T> load) => Work.Post(() =>
    {
        try
        {
            Result = load();
        }
        catch (Exception error)
        {
            Error = error;
        }

        IsDone = true;
        completed?.Invoke(this);
    });

    public bool IsDone { get; private set; }
    public bool Succeeded => IsDone && Error is null;
    public T Result { get; private set; } = default!;
    public Exception? Error { get; private set; }

    /// <summary>Calls back when the load has succeeded or failed; at once if it already has.</summary>
    public Loading<T> OnCompleted(Action<Loading<T>> callback)
    {
        if (IsDone)
        {
            callback(this);
        }
        else
        {
            completed += callback;
        }

        return this;
    }
}
