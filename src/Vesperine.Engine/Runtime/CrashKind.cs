/*
 * Chooses the word that Diagnostics.ForceCrash puts in its message; the process ends the same way
 * for each kind.
 */
namespace Vesperine.Engine;

public enum CrashKind
{
    Abort,
    FatalError,
    AccessViolation,
    PureVirtualFunction,
}
