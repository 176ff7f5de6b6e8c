namespace Vesperine.Engine;

/// <summary>The boundary between the engine and game code: what a callback throws is logged and goes no further.</summary>
internal static class Guard
{
    public static bool Run(Action? callback) => callback is null || Run(callback, static action => action());

    public static bool Run<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }
}
