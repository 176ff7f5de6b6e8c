// Provisional.
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Analytics;

/// <summary>
/// The methods have empty bodies: a call returns at once, its argument is not read, and nothing is
/// kept or sent.
/// </summary>
public static class FirebaseManager
{
    public static void Init() { }
    public static void SetUserId(string? userId) { }
    public static void LogEvent_EarnVirtualCurrency(int count) { }
    public static void LogEvent_SpendVirtualCurrency(int count) { }
    public static void LogEvent_LevelUp() { }
    public static void LogEvent_TutorialComplete() { }
}
