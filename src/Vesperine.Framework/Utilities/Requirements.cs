/*
 * Tests values and conditions that callers expect to hold. Null checks share IsMissing, which also
 * treats an object whose node is destroyed as absent; the TrueOrFail and FalseOrFail forms forward
 * to Require. Strict checks stop the caller with an exception, while soft ones log the scene path
 * of a context object and hand back what they were given.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Framework;

/// <summary>Checks for programming errors: the strict ones throw with the caller's message, the soft ones only warn.</summary>
public static class Requirements
{
    public static T RequireNotNull<T>([NotNull] T? value, string nullFailMessage) => RequireNotNull(value, () => nullFailMessage);

    public static T RequireNotNull<T>([NotNull] T? value, Func<string> nullFailMessageFn) =>
        IsMissing(value) ? throw new NullReferenceException(nullFailMessageFn()) : value;

    public static void Require([DoesNotReturnIf(false)] bool condition, string failMessage)
    {
        if (!condition)
        {
            throw new InvalidOperationException(failMessage);
        }
    }

    /// <summary>
    /// The message function runs only on failure, so passing checks don't pay for building the
    /// text.
    /// </summary>
    public static void Require([DoesNotReturnIf(false)] bool condition, Func<string> failMessageFn)
    {
        if (!condition)
        {
            throw new InvalidOperationException(failMessageFn());
        }
    }

    public static void TrueOrFail([DoesNotReturnIf(false)] bool condition, string failMessage) => Require(condition, failMessage);

    public static void TrueOrFail([DoesNotReturnIf(false)] bool condition, Func<string> failMessageFn) =>
        Require(condition, failMessageFn);

    public static void FalseOrFail([DoesNotReturnIf(true)] bool condition, string failMessage) =>
        Require(!condition, failMessage);

    public static void FalseOrFail([DoesNotReturnIf(true)] bool condition, Func<string> failMessageFn) =>
        Require(!condition, failMessageFn);

    /// <summary>
    /// Returns the value even when it is missing, so the caller must still cope with null or a
    /// destroyed object.
    /// </summary>
    public static T SoftRequireNotNull<T>(T value, string nullFailMessage, object? context)
    {
        if (IsMissing(value))
        {
            EngineLog.Warn($"{nullFailMessage} Path: {GetObjectPath(context)}");
        }

        return value;
    }

    public static IEnumerable<T>? SoftRequireNotNulls<T>(IEnumerable<T>? collection, string propertyName, object? context)
    {
        if (collection == null)
        {
            EngineLog.Warn($"Collection {propertyName} is null, path: {GetObjectPath(context)}");
            return null;
        }

        // Walks the whole collection before returning it, so a lazy sequence runs once here and
        // again when the caller enumerates it.
        foreach (var (index, _) in collection.Index().Where(element => IsMissing(element.Item)))
        {
            EngineLog.Warn($"Element {propertyName}[{index}] is null, path: {GetObjectPath(context)}");
        }

        return collection;
    }

    /// <summary>
    /// Gives "&lt;null&gt;" also for a context that exists but has no node.
    /// </summary>
    public static string GetObjectPath(object? context) => context is IHasNode owner ? owner.GetObjectPathNavStyle() : "<null>";

    private static bool IsMissing([NotNullWhen(false)] object? value) => value is null or IHasNode { IsDestroyed: true };
}
