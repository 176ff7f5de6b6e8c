/*
 * Converts each argument with fn before handing it to the action.
 */
namespace Vesperine.Framework;

/// <summary>Adapters for actions.</summary>
public static class ActionSyntax
{
    public static Action<A> Via<A, B>(this Action<B> action, Func<A, B> fn) => a => action(fn(a));
}
