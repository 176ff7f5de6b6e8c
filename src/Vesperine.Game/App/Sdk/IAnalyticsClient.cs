namespace Vesperine.AppCore;

/// <summary>The analytics SDK with its crash reporter.</summary>
public interface IAnalyticsClient
{
    /// <summary>Calls back, on any thread, with the name of the status; "Available" means ready.</summary>
    void CheckDependencies(Action<string> onStatus);

    void LogEvent(string name);

    void LogEvent(string name, string parameter, int value);

    void SetCrashUserId(string userId);

    void SetCrashCustomKey(string key, string value);
}
