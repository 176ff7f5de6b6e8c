/*
 * Log lines and breadcrumbs go into two bounded queues and metadata into a dictionary, all behind
 * one lock because any thread may log. Report copies the three into a CrashReport and passes it to
 * the subscribers of Reported.
 */
namespace Vesperine.Engine;

public sealed record Breadcrumb(string Message, string Category);

public sealed record CrashReport(
    Exception Error,
    IReadOnlyList<string> RecentLog,
    IReadOnlyList<Breadcrumb> Breadcrumbs,
    IReadOnlyDictionary<string, string> Metadata);

/// <summary>Remembers what led up to an unhandled exception, and hands that to whoever keeps reports.</summary>
public static class CrashReports
{
    private const int BreadcrumbLimit = 100;

    private static readonly Lock Gate = new();
    private static readonly Queue<string> RecentLog = [];
    private static readonly Queue<Breadcrumb> Breadcrumbs = [];
    private static readonly Dictionary<string, string> Metadata = [];

    public static event Action<CrashReport>? Reported;

    /// <summary>How many recent log lines a report carries.</summary>
    public static int LogBufferSize { get; set; } = 10;

    public static void SetMetadata(string key, string? value)
    {
        lock (Gate)
        {
            // A repeated key replaces its earlier value, and null is kept as an empty text.
            Metadata[key] = value ?? "";
        }
    }

    public static void AddBreadcrumb(string message, string category) =>
        Keep(Breadcrumbs, new Breadcrumb(message, category), BreadcrumbLimit);

    public static IReadOnlyList<Breadcrumb> RecentBreadcrumbs()
    {
        lock (Gate)
        {
            return [.. Breadcrumbs];
        }
    }

    internal static void Remember(string line) => Keep(RecentLog, line, LogBufferSize);

    internal static void Report(Exception error)
    {
        CrashReport report;
        lock (Gate)
        {
            // Copies are taken under the lock, so later log lines do not alter a report.
            report = new CrashReport(error, [.. RecentLog], [.. Breadcrumbs], Metadata.ToDictionary());
        }

        // Raised outside the lock, so a slow subscriber does not hold up other threads that log.
        Reported?.Invoke(report);
    }

    private static void Keep<T>(Queue<T> queue, T item, int limit)
    {
        lock (Gate)
        {
            queue.Enqueue(item);
            // A loop, because LogBufferSize can shrink: going from 10 to 3, the next line makes 11
            // and 8 are dropped.
            while (queue.Count > limit)
            {
                queue.Dequeue();
            }
        }
    }
}
