/*
 * StartNow sets up and starts the attribution client of the current game services, with this
 * object as its conversion listener. What the client answers comes back through the listener
 * methods and the two response handlers. sendEvent is static and needs no instance.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Analytics;

/// <summary>Starts the install-attribution SDK, and writes whatever it answers to the SDK's own log.</summary>
public sealed class AppsFlyerObject : Component, IConversionDataListener
{
    private static readonly Log log = Log.create<AppsFlyerObject>();

    private static IAttributionClient sdk => GameServices.current.attribution;

    public static void sendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues) =>
        sdk.SendEvent(eventName, eventValues);

    public void StartNow()
    {
        var settings = GameSettings.current;
        // The id depends on the store: iOS and WSA have their own in the settings, and other
        // platforms use the application id.
        var appId = Platform.isIos ? settings.appStoreId : Platform.isWsa ? settings.windowsStoreId : Constants.applicationId;
        log.info("AppsFlyer init with appId: " + appId);
        // Both handlers are attached before Init and Start so that no early response is missed.
        // Call StartNow once: a second call would attach them again and log each response twice.
        sdk.onRequestResponse += AppsFlyerOnRequestResponse;
        sdk.onInAppResponse += OnInAppResponse;
        sdk.SetIsDebug(Platform.isDev);
        sdk.Init(settings.attributionDevKey, appId, this);
        sdk.Start();
        log.info("AppsFlyer.startSDK");
    }

    public void onConversionDataSuccess(string conversionData) => sdk.Log("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => sdk.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => sdk.Log("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => sdk.Log("onAppOpenAttributionFailure", error);

    private static void AppsFlyerOnRequestResponse(int statusCode) =>
        sdk.Log("AppsFlyerOnRequestResponse", $" status code {statusCode}");

    private static void OnInAppResponse(int statusCode) => sdk.Log("OnInAppResponse", $" status code {statusCode}");
}
