using Vesperine.AppCore;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>Stands in for the push SDK. Like a phone, it remembers that the player has been asked for permission.</summary>
public sealed class LocalPushClient(SdkCallLog calls) : IPushClient
{
    private const string Sdk = "push";
    private const string PermissionKey = "Push.permissionAsked";

    public event Action<PushNotification>? onOpened;

    public Func<PushNotification, PushNotification?>? foregroundFilter { get; set; }

    public bool isPermissionDetermined => !string.IsNullOrEmpty(Prefs.Get(PermissionKey));

    public void SetLaunchUrlsInApp(bool inApp) => calls.Record(Sdk, [inApp]);

    public void Init(string appId) => calls.Record(Sdk, [appId]);

    public void SetPushEnabled(bool enabled) => calls.Record(Sdk, [enabled]);

    public void SetExternalUserId(string? userId) => calls.Record(Sdk, [userId]);

    public void PromptForPermission()
    {
        calls.Record(Sdk, []);
        Prefs.Set(PermissionKey, "true");
    }

    /// <summary>Plays a notification that arrives while the game is in front, and that the player opens.</summary>
    public void Deliver(PushNotification notification)
    {
        if (foregroundFilter?.Invoke(notification) is { } shown)
        {
            calls.Record(Sdk, [shown]);
            onOpened?.Invoke(shown);
        }
    }
}
