using System.Runtime.ExceptionServices;

namespace Vesperine.Framework;

/// <summary>
/// A cold promise. Composing it starts nothing; every <see cref="Run"/> executes the whole chain again, and each step runs
/// on the stack of the step that completed before it. Only <c>AndThen</c> turns an exception into a failure.
/// </summary>
public sealed class Async<T>
{
    private readonly Action<Action<Either<Exception, T>>> operation;

    /// <param name="operation">Starts the work and later calls its first argument on success or its second on failure.</param>
    public Async(Action<Action<T>, Action<Exception>> operation)
        : this(sink => operation(value => sink(new(right: value)), error => sink(new(left: error))))
    {
    }

    private Async(Action<Action<Either<Exception, T>>> operation) => this.operation = operation;

    // The sink is called outside the guard, so that an error further down the chain is not reported twice.
    public Async<B> AndThen<B>(Func<T, B> f) => new(sink => operation(outcome => sink(MapGuarded(outcome, f))));

    public Async<Unit> AndThen(Action<T> consume) => AndThen(United(consume));

    public Async<Unit> AndThen(Action action) => AndThen(United<T>(_ => action()));

    public Async<B> AndThen<B>(Func<B> f) => AndThen<B>(_ => f());

    public Async<B> FollowedBy<B>(Async<B> next) => FollowedBy<B>(_ => next);

    public Async<B> FollowedBy<B>(Func<T, Async<B>> next) =>
        new(sink => operation(outcome => outcome.MatchAction(
            error => sink(new(left: error)),
            value => next(value).operation(sink))));

    public Async<B> FollowedBy<B>(Func<Async<B>> next) => FollowedBy<B>(_ => next());

    public Async<T> Recover(Func<Exception, T> recover) => RecoverWith(error => Async.FromResult(recover(error)));

    public Async<Unit> Recover(Action<Exception> recover) => FollowedBy(Async.Ready).Recover(United(recover));

    public Async<T> Recover(Func<Exception, Either<Exception, T>> recover) =>
        new(sink => operation(outcome => sink(outcome.IsLeft ? recover(outcome.GetLeft()) : outcome)));

    public Async<T> RecoverWith(Func<Exception, Async<T>> f) =>
        new(sink => operation(outcome => outcome.MatchAction(error => f(error).operation(sink), _ => sink(outcome))));

    /// <summary>Starts the chain. A failure that no step handled is thrown into whoever completed the failing step.</summary>
    public void Run() => operation(outcome => outcome.MatchAction(ExceptionDispatchInfo.Throw, _ => { }));

    internal void Run(Action<Either<Exception, T>> sink) => operation(sink);

    private static Either<Exception, B> MapGuarded<B>(Either<Exception, T> outcome, Func<T, B> f)
    {
        try
        {
            return outcome.MapRight(f);
        }
        catch (Exception error)
        {
            return new(left: error);
        }
    }

    private static Func<U, Unit> United<U>(Action<U> act) => value =>
    {
        act(value);
        return Unit.Default;
    };
}
