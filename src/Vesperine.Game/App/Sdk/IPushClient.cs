namespace Vesperine.AppCore;

/// <summary>The push-notification SDK.</summary>
public interface IPushClient
{
    event Action<PushNotification>? onOpened;

    /// <summary>Decides what is shown of a notification that arrives while the game is in front; null hides it.</summary>
    Func<PushNotification, PushNotification?>? foregroundFilter { get; set; }

    bool isPermissionDetermined { get; }

    void SetLaunchUrlsInApp(bool inApp);

    void Init(string appId);

    void SetPushEnabled(bool enabled);

    void PromptForPermission();

    void SetExternalUserId(string? userId);
}

public sealed record PushNotification(string title, string body);
