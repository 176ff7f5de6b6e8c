/*
 * Passes static calls on to one AnalyticsBridge that is shared by all callers. Init gives it the
 * analytics client of the current game services and the device id; events and the user id may come
 * earlier, since the bridge keeps them. Events are handed over as lambdas, which run only once
 * there is a client.
 */
using Vesperine.AppCore;

namespace Vesperine.Analytics;

/// <summary>The few things that the game tells the analytics SDK and its crash reporter.</summary>
public static class FirebaseManager
{
    private const string CurrencyParameter = "virtualCurrencyName";

    private static readonly AnalyticsBridge bridge = new(Log.create(nameof(FirebaseManager)));

    public static bool initialized => bridge.initialized;

    public static void Init() => bridge.Init(GameServices.current.analytics, Device.Id);

    public static void SetUserId(string? localUserId) => bridge.SetUserId(localUserId);

    public static void LogEvent_EarnVirtualCurrency(int count) =>
        bridge.LogEvent(sdk => sdk.LogEvent("earnVirtualCurrency", CurrencyParameter, count));

    public static void LogEvent_SpendVirtualCurrency(int count) =>
        bridge.LogEvent(sdk => sdk.LogEvent("spendVirtualCurrency", CurrencyParameter, count));

    public static void LogEvent_LevelUp() => bridge.LogEvent(sdk => sdk.LogEvent("levelUp"));

    public static void LogEvent_TutorialComplete() => bridge.LogEvent(sdk => sdk.LogEvent("tutorialComplete"));
}
