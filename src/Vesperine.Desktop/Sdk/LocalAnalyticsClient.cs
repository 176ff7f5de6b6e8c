using Vesperine.AppCore;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>Stands in for the analytics SDK; it says late, and on another thread, whether it is ready.</summary>
public sealed class LocalAnalyticsClient(SdkCallLog calls, float delaySeconds, bool refuse) : IAnalyticsClient
{
    private const string Sdk = "analytics";

    public bool isCrashCollectionEnabled => true;
    public SdkLogLevel logLevel { get; set; }

    public void CheckDependencies(Action<string> onStatus)
    {
        calls.Record(Sdk, []);
        var check = Scene.Spawn<DependencyCheck>();
        check.After(delaySeconds, () => Work.Run(Answer, _ => check.Node.Destroy()));

        Unit Answer()
        {
            onStatus(refuse ? "Unavailable" : "Available");
            return default;
        }
    }

    public void LogEvent(string name) => calls.Record(Sdk, [name]);

    public void LogEvent(string name, string parameter, int value) => calls.Record(Sdk, [name, parameter, value]);

    public void LogException(Exception error) => calls.Record(Sdk, [error.Message]);

    public void SetCrashUserId(string userId) => calls.Record(Sdk, [userId]);

    public void SetCrashCustomKey(string key, string value) => calls.Record(Sdk, [key, value]);

    /// <summary>Owns the wait, which runs on the game's clock.</summary>
    private sealed class DependencyCheck : Component;
}
