using System.Diagnostics.CodeAnalysis;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>Holds the data folder against a second copy of the game, and writes this run's log there.</summary>
public sealed class DataFolderLease : IDisposable
{
    // What a file held by another process fails with: an HRESULT on Windows, the number of EWOULDBLOCK elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnBsd = 35;

    /// <summary>
    /// The log takes at most 20 MiB with its older part, and with the SDK calls' 4 MiB the logs take 24, much less than the 64 MiB
    /// that would still be small beside the game: so that both parts fit in a mail to support and open in any editor. A line
    /// keeps 10,000 characters, a stack trace whole and a request's start, and so 10 MiB hold hours of a server that refuses
    /// every upload. Each part begins with how this run started.
    /// </summary>
    public static readonly LogBounds GameLogBounds = new(FileBytes: 10 << 20, LineLength: 10_000, HeadBytes: 64 << 10);

    private const string LogName = "game.log";

    private readonly Lock gate = new();
    private readonly FileStream hold;
    private LogFile? log;
    private DateTimeOffset lineTime;

    /// <param name="continueLog">Adds to the log that the last run wrote, instead of beginning this run's.</param>
    /// <param name="logBounds">How much of the disk the log may take; <see cref="GameLogBounds"/> unless a test keeps it smaller.</param>
    /// <exception cref="StartException">
    /// The folder can't be made, held or logged in, or another copy of the game holds it; then nothing on disk has changed.
    /// </exception>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The lock file is held, not written.")]
    public DataFolderLease(string path, bool continueLog = false, LogBounds? logBounds = null)
    {
        var made = FoldersToMake(path);
        var lockMade = false;
        var locking = false;
        try
        {
            Path = System.IO.Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            lockMade = !File.Exists(FileNamed("game.lock"));
            locking = true;
            hold = new FileStream(FileNamed("game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            locking = false;
            log = new LogFile(FileNamed(LogName), logBounds ?? GameLogBounds, continueLog, PartNote);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            hold?.Dispose();
            if (hold is not null && lockMade)
            {
                Undo(() => File.Delete(FileNamed("game.lock")));
            }

            foreach (var folder in made)
            {
                Undo(() => Directory.Delete(folder));
            }

            throw new StartException(
                locking && IsHeldElsewhere(error)
                    ? $"Vesperine is already running with the data folder {path}. Close it, or give this copy another DataDir."
                    : $"Cannot use the data folder {path}: {error.Message}",
                error);
        }

        EngineLog.Written += Write;
    }

    public string Path { get; }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        CloseLog();
        hold.Dispose();
    }

    private string FileNamed(string name) => System.IO.Path.Combine(Path, name);

    private static bool IsHeldElsewhere(Exception error) =>
        error is IOException && (OperatingSystem.IsWindows() ? error.HResult is SharingViolation or LockViolation
            : error.HResult == (OperatingSystem.IsLinux() ? WouldBlockOnLinux : WouldBlockOnBsd));

    /// <summary>The folders of the path that don't exist yet, the innermost first.</summary>
    private static List<string> FoldersToMake(string path)
    {
        var missing = new List<string>();
        try
        {
            for (var folder = System.IO.Path.GetFullPath(path); folder is not null && !Directory.Exists(folder);
                folder = System.IO.Path.GetDirectoryName(folder))
            {
                missing.Add(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A path that can't even be read makes nothing, so there is nothing to take back.
        }

        return missing;
    }

    /// <summary>Takes back one thing that a failed start made; what can't be taken back stays, and the start fails anyway.</summary>
    private static void Undo(Action removal)
    {
        try
        {
            removal();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"Cannot tidy up after a failed start: {error.Message}");
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A log line bears the device's time, as the system's logs do.")]
    private void Write(Severity severity, string message)
    {
        lock (gate)
        {
            lineTime = DateTimeOffset.Now;
            log?.Append($"{lineTime:O} {severity} ", message);
        }
    }

    /// <summary>Written where the log begins a new part, before the line that made it, and so with that line's time.</summary>
    private string PartNote(bool setAside) => $"{lineTime:O} {Severity.Info} Log: this run's first lines are above. " + (setAside
        ? $"The lines between them and the next one are in {LogName}{LogFile.OlderPart}, as far back as that file goes."
        : $"The lines between them and the next one are lost: they could not be set aside as {LogName}{LogFile.OlderPart}.");

    private void CloseLog()
    {
        lock (gate)
        {
            log?.Dispose();
            log = null;
        }
    }
}
