namespace Vesperine.Framework;

/// <summary>Loads content that the game cannot go on without.</summary>
public static class Addrs
{
    /// <summary>
    /// Asks the player to try again and calls its argument when they do; start-up connects the connection-error popup.
    /// </summary>
    public static Action<Action>? askToRetry { get; set; }

    /// <summary>Repeats the load, each time the player asks for it, until it succeeds.</summary>
    public static void MustLoad<T>(Func<Loading<T>> handleFn, Action<Loading<T>> onCompleteSucceed) =>
        handleFn().OnCompleted(handle =>
        {
            if (handle.Succeeded)
            {
                onCompleteSucceed(handle);
                return;
            }

            var ask = askToRetry ?? throw new InvalidOperationException("A load failed and nobody can retry it.", handle.Error);
            ask(() => MustLoad(handleFn, onCompleteSucceed));
        });
}
