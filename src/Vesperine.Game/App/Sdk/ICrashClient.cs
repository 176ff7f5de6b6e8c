namespace Vesperine.AppCore;

/// <summary>The SDK that sends crash reports.</summary>
public interface ICrashClient
{
    void Init(string dsn, string? platform, bool debug);

    /// <summary>May be called from any thread.</summary>
    void Capture(CrashEvent crashEvent);
}

/// <summary>One log line worth reporting, with what the player did before it.</summary>
public sealed record CrashEvent(Severity level, string message, string? userId, IReadOnlyList<Breadcrumb> breadcrumbs);
