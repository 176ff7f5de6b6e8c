namespace Vesperine.Framework;

/// <summary>Ready-made promises, and the combination of several into one.</summary>
public static class Async
{
    public static readonly Async<Unit> Ready = FromResult(Unit.Default);

    public static Async<T> FromResult<T>(T value) => new((onSuccess, _) => onSuccess(value));

    public static Async<T> FromException<T>(Exception ex) => new((_, onError) => onError(ex));

    /// <summary>
    /// Starts all promises and waits for every one of them. Succeeds with the values in list order, or fails with an
    /// aggregate of all failures. <paramref name="onProgress"/> receives the number done and the total.
    /// </summary>
    public static Async<T[]> WhenAll<T>(IReadOnlyList<Async<T>> ops, Action<int, int>? onProgress = null) =>
        new((onSuccess, onError) =>
        {
            var result = new T[ops.Count];
            var exceptions = new Exception?[ops.Count];
            var count = 0;
            if (result.Length == 0)
            {
                onSuccess(result);
            }

            foreach (var index in Enumerable.Range(0, result.Length))
            {
                ops[index].Run(outcome =>
                {
                    outcome.MatchAction(error => exceptions[index] = error, value => result[index] = value);
                    OnUpdate();
                });
            }

            void OnUpdate()
            {
                var done = ++count;
                onProgress?.Invoke(done, result.Length);
                if (done != result.Length)
                {
                    return;
                }

                var failures = exceptions.OfType<Exception>().ToList();
                if (failures.Count == 0)
                {
                    onSuccess(result);
                }
                else
                {
                    onError(new AggregateException(failures));
                }
            }
        });
}
