namespace Vesperine.AppCore;

/// <summary>Combinators for the promises of <see cref="EngineHttpClient"/>.</summary>
public static class EngineHttpClientTools
{
    /// <summary>Logs a failure; after a network failure it goes on with the promise of <paramref name="retryFn"/>.</summary>
    public static Async<A> RecoverNetworkException<A>(
        this Async<A> self, Func<string> errorMessageFn, Func<Exception, Async<A>> retryFn) =>
        self.RecoverWith(ex =>
        {
            EngineHttpClient.LogError(ex, errorMessageFn());
            return EngineHttpClient.IsNetworkException(ex) ? retryFn(ex) : Async.FromException<A>(ex);
        });
}
