namespace Vesperine.AppCore;

/// <summary>Sets up push notifications.</summary>
public static class OneSignalManager
{
    public static string appId => GameSettings.current.pushAppId;

    private static IPushClient push => GameServices.current.push;

    public static void InitOneSignal()
    {
        push.SetLaunchUrlsInApp(true);
        push.Init(appId);

        // Opening a notification starts the game, which is all that it is for.
        push.onOpened += _ => { };
        push.foregroundFilter = notification => notification;
        push.SetPushEnabled(true);
        if (!push.isPermissionDetermined)
        {
            push.PromptForPermission();
        }
    }

    public static void SetUserId(string? userId) => push.SetExternalUserId(userId);
}
