namespace Vesperine.Framework;

/// <summary>Timed waits that belong to no object, and so survive a change of scene.</summary>
public static class AsyncUtils
{
    private static Component? behavior;

    public static Async<Unit> Delay(float seconds) => new((onSuccess, _) => WaitFor(seconds, () => onSuccess(Unit.Default)));

    public static void WaitFor(float seconds, Action? action) => GetBehavior().After(seconds, () => action?.Invoke());

    /// <summary>The hidden component on which the waits run.</summary>
    public static Component GetBehavior() =>
        behavior is { IsDestroyed: false } ? behavior : behavior = Scene.Spawn<WaitHost>("EngineHttpClient");

    private sealed class WaitHost : Component;
}
