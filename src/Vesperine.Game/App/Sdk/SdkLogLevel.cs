/*
 * Offers two log levels, Info as 0 and Debug as 1.
 */
namespace Vesperine.AppCore;

public enum SdkLogLevel
{
    Info,
    Debug,
}
