/*
 * Carries either success or an error of type TError, so that a method can report failure through
 * its return value. The implicit conversions let such a method return an error or true directly,
 * and callers branch with Match, MatchAction or Result. The success flag decides which branch
 * runs; the error has meaning only when the flag is false.
 */
namespace Vesperine.Framework;

/// <summary>Success without a value, or an error. The default value is a failure.</summary>
public readonly struct Outcome<TError> : IEquatable<Outcome<TError>>
{
    private readonly TError error = default!;
    private readonly bool success;

    public Outcome(TError error) => this.error = error;

    /// <summary>
    /// Rejects false because a failure needs an error. The conversion from bool ends here too, so
    /// returning false throws.
    /// </summary>
    public Outcome(bool success) =>
        this.success = success ? true : throw new ArgumentException("success must be true", nameof(success));

    public bool IsFail => !success;

    public bool IsSuccess => success;

    public static implicit operator Outcome<TError>(TError error) => new(error: error);

    public static implicit operator Outcome<TError>(bool success) => new(success: success);

    public TError GetError() => success ? throw new InvalidOperationException("Cannot get error") : error;

    public T Match<T>(Func<T> successFunc, Func<TError, T> failFunc) => success ? successFunc() : failFunc(error);

    public void MatchAction(Action successFunc, Action<TError> failFunc)
    {
        if (success)
        {
            successFunc();
        }
        else
        {
            failFunc(error);
        }
    }

    public Outcome<NL> MapFail<NL>(Func<TError, NL> failMapFunc) => success ? new(success: true) : new(error: failMapFunc(error));

    /// <summary>
    /// On success the out value is default, so check the returned flag first.
    /// </summary>
    public bool Result(out TError error)
    {
        error = this.error;
        return success;
    }

    public bool Equals(Outcome<TError> other) =>
        success == other.success && EqualityComparer<TError>.Default.Equals(error, other.error);

    public override bool Equals(object? obj) => obj is Outcome<TError> other && Equals(other);

    public override int GetHashCode() => unchecked((error?.GetHashCode() ?? 0) * 397) ^ success.GetHashCode();

    public override string ToString() => success ? "Outcome(success)" : $"Outcome(fail:{error})";
}
