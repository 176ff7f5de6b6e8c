namespace Vesperine.AppCore;

/// <summary>The analytics SDK with its crash reporter.</summary>
public interface IAnalyticsClient
{
    bool isCrashCollectionEnabled { get; }

    /// <summary>How much the SDK writes to its own log.</summary>
    SdkLogLevel logLevel { get; set; }

    /// <summary>Calls back, on any thread, with the name of the status; "Available" means ready.</summary>
    void CheckDependencies(Action<string> onStatus);

    void LogEvent(string name);

    void LogEvent(string name, string parameter, int value);

    /// <summary>Reports an error that the game has survived.</summary>
    void LogException(Exception error);

    void SetCrashUserId(string userId);

    void SetCrashCustomKey(string key, string value);
}
