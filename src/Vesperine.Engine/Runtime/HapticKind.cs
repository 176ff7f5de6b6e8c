/*
 * Tells Haptics.Play which name to write to the log; no kind is treated differently there.
 */
namespace Vesperine.Engine;

public enum HapticKind
{
    Warning,
    Failure,
    Success,
    Light,
    Medium,
    Heavy,
    Default,
    Vibrate,
    Selection,
}
