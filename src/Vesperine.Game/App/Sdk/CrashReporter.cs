using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Turns the errors in the log into events of the crash-report client, for as long as its object lives.</summary>
public sealed class CrashReporter : Component
{
    // A swallowed exception is only logged as a warning, but it is a fault all the same.
    private const string SwallowedTweenError = "An error inside a tween callback was silently taken care of";

    private static ICrashClient client => GameServices.current.crash;

    protected override void OnCreate()
    {
        client.Init(GameSettings.current.crashReportDsn, HappeningPlatform.GetPlatform(), debug: false);
        EngineLog.Written += OnLogLine;
        WebGLLogger.onLogMessageReceived += OnWebLogLine;
    }

    protected override void OnDestroy()
    {
        EngineLog.Written -= OnLogLine;
        WebGLLogger.onLogMessageReceived -= OnWebLogLine;
    }

    private static void OnWebLogLine(string message, string stackTrace, Severity level) =>
        OnLogLine(level, $"{message}\n{stackTrace}");

    private static void OnLogLine(Severity level, string message)
    {
        if (level == Severity.Error || (level == Severity.Warning && message.Contains(SwallowedTweenError)))
        {
            client.Capture(new CrashEvent(level, message, SdkManager.userId, CrashReports.RecentBreadcrumbs()));
        }
    }
}
