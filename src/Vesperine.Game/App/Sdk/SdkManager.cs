/*
 * Starts the crash, push, attribution and Firebase clients and passes the player's id on to them.
 * AppLoader calls InitSentry on its own node, and AppHolder calls the other Init methods before it
 * builds the App. SubscribeListeners then waits for onPlayerLoaded, which hands out the id and
 * sends the login events. GameServices must be installed before, since the attribution client is
 * read from it at each use.
 */
using Vesperine.Analytics;

namespace Vesperine.AppCore;

/// <summary>Starts the clients of the outside services and tells them who the player is.</summary>
public static class SdkManager
{
    private static readonly Log log = Log.create(nameof(SdkManager));

    /// <summary>Null until the player is loaded.</summary>
    public static string? userId { get; private set; }

    private static IAttributionClient attribution => GameServices.current.attribution;

    public static void InitSentry(Node host)
    {
        log.info("InitSentry");
        host.Add<CrashReporter>();
    }

    public static void InitOneSignal()
    {
        log.info("InitOneSignal");
        OneSignalManager.InitOneSignal();
    }

    public static void InitAppsFlyer()
    {
        log.info("InitAppsFlyer");
        attribution.SetAdditionalData(new Dictionary<string, string> { ["deviceId"] = Device.Id });
        Scene.Spawn<AppsFlyerObject>().StartNow();
    }

    public static void InitFirebase()
    {
        log.info("InitFirebase");
        FirebaseManager.Init();
    }

    /// <summary>
    /// The load sets app.player before it dispatches this event, so the id can be read here. A
    /// first start sends first_open and then af_login, a later one only af_login.
    /// </summary>
    public static void SubscribeListeners(App app) => app.events.onPlayerLoaded += loaded =>
    {
        SetUserId(app.player.userId);
        app.adsService.SetUserId(app.player.userId);
        if (loaded.initialLoadResult.firstStart)
        {
            AppsFlyerObject.sendEvent("first_open", new Dictionary<string, string>());
        }

        AppsFlyerObject.sendEvent("af_login", new Dictionary<string, string>());
    };

    /// <summary>
    /// A null id is logged and kept from the attribution client, but push and Firebase still
    /// receive it.
    /// </summary>
    public static void SetUserId(string? userId)
    {
        SdkManager.userId = userId;
        if (userId is null)
        {
            EngineLog.Error("User id is null");
        }
        else
        {
            attribution.SetCustomerUserId(userId);
        }

        OneSignalManager.SetUserId(userId);
        FirebaseManager.SetUserId(userId);
    }
}
