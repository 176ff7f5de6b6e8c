/*
 * Three levels in rising order, with Info as the default.
 */
namespace Vesperine.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}
