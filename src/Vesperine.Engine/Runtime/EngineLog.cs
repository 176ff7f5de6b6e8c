using System.Globalization;

namespace Vesperine.Engine;

/// <summary>The one log of the process. Hosts listen to it. Safe from any thread.</summary>
public static class EngineLog
{
    public static event Action<Severity, string>? Written;

    public static void Info(string message) => Write(Severity.Info, message);

    public static void Warn(string message) => Write(Severity.Warning, message);

    public static void Error(string message) => Write(Severity.Error, message);

    /// <summary>Logs an exception that nobody handled, and reports it.</summary>
    public static void Exception(Exception error)
    {
        Error(error.ToString());
        CrashReports.Report(error);
    }

    /// <summary>Logs, after a note of what it cut short, an exception that was caught and gone past, and reports it.</summary>
    public static void Exception(string context, Exception error)
    {
        Error($"{context} {error}");
        CrashReports.Report(error);
    }

    /// <summary>
    /// A text kept to its first <paramref name="maxLength"/> characters for a log, followed by how long it was, as in
    /// <c>{"data":… (1,373,612 characters in all)</c>; a shorter text stays as it is.
    /// </summary>
    public static string Shortened(string text, int maxLength)
    {
        if (text.Length <= maxLength)
        {
            return text;
        }

        // A letter of two halves stays whole or goes whole.
        var kept = maxLength > 0 && char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength;
        return string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, kept)}… ({text.Length:N0} characters in all)");
    }

    public static void Write(Severity severity, string message)
    {
        CrashReports.Remember(message);
        Written?.Invoke(severity, message);
    }
}
