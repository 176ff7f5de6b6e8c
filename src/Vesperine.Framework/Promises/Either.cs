/*
 * Stores both sides and a flag that tells which one counts. Matching and mapping call only the
 * function for that side, while the getters throw when asked for the other. Async hands it from
 * step to step as the outcome, with a failure on the left.
 */
namespace Vesperine.Framework;

/// <summary>One of two values: by convention the error on the left, the expected value on the right (the default side).</summary>
public readonly struct Either<L, R>
{
    private readonly L left = default!;
    private readonly R right = default!;
    /// <summary>
    /// False in a default instance, which therefore counts as right and holds R's default value.
    /// </summary>
    private readonly bool isLeft;

    public Either(L left)
    {
        this.left = left;
        isLeft = true;
    }

    public Either(R right) => this.right = right;

    public bool IsLeft => isLeft;

    public bool IsRight => !isLeft;

    public static implicit operator Either<L, R>(L left) => new(left: left);

    public static implicit operator Either<L, R>(R right) => new(right: right);

    public L GetLeft() => isLeft ? left : throw new InvalidOperationException("Cannot get left");

    public R GetRight() => isLeft ? throw new InvalidOperationException("Cannot get right") : right;

    public T Match<T>(Func<L, T> leftFunc, Func<R, T> rightFunc) => isLeft ? leftFunc(left) : rightFunc(right);

    public void MatchAction(Action<L> leftFunc, Action<R> rightFunc)
    {
        if (isLeft)
        {
            leftFunc(left);
        }
        else
        {
            rightFunc(right);
        }
    }

    public Either<NL, R> MapLeft<NL>(Func<L, NL> leftMapFunc) => isLeft ? new(left: leftMapFunc(left)) : new(right: right);

    /// <summary>
    /// A left value passes through without calling the function; an exception from the function
    /// reaches the caller.
    /// </summary>
    public Either<L, NR> MapRight<NR>(Func<R, NR> rightMapFunc) => isLeft ? new(left: left) : new(right: rightMapFunc(right));
}
