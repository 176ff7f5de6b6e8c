using Vesperine.AppCore;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>Stands in for the analytics SDK; it becomes ready, or fails to, a frame after it is asked.</summary>
public sealed class LocalAnalyticsClient(SdkCallLog calls, bool refuse) : IAnalyticsClient
{
    private const string Sdk = "analytics";

    public void CheckDependencies(Action<string> onStatus)
    {
        calls.Record(Sdk, []);
        Work.Post(() => onStatus(refuse ? "Unavailable" : "Available"));
    }

    public void LogEvent(string name) => calls.Record(Sdk, [name]);

    public void LogEvent(string name, string parameter, int value) => calls.Record(Sdk, [name, parameter, value]);

    public void SetCrashUserId(string userId) => calls.Record(Sdk, [userId]);

    public void SetCrashCustomKey(string key, string value) => calls.Record(Sdk, [key, value]);
}
