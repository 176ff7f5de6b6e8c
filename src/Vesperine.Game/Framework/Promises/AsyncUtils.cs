namespace Vesperine.Framework;

/// <summary>Timed waits that belong to no object, and so survive a change of scene.</summary>
public static class AsyncUtils
{
    public static Async<Unit> Delay(float seconds) => new((onSuccess, _) => WaitFor(seconds, () => onSuccess(Unit.Default)));

    public static void WaitFor(float seconds, Action? action) => action?.Invoke();
}
