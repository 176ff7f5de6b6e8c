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

    private readonly Lock gate = new();
    private readonly FileStream hold;
    private StreamWriter? log;

    /// <param name="continueLog">Adds to the log that the last run wrote, instead of beginning this run's.</param>
    /// <exception cref="StartException">
    /// The folder can't be made, held or logged in, or another copy of the game holds it; then nothing on disk has changed.
    /// </exception>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The lock file is held, not written; the log grows line by line.")]
    public DataFolderLease(string path, bool continueLog = false)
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
            log = new StreamWriter(FileNamed("game.log"), append: continueLog) { AutoFlush = true };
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
            try
            {
                log?.WriteLine($"{DateTimeOffset.Now:O} {severity} {message}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                CloseLog();
            }
        }
    }

    private void CloseLog()
    {
        lock (gate)
        {
            try
            {
                log?.Dispose();
            }
            catch (IOException)
            {
                // The lines that could not be written are lost either way.
            }

            log = null;
        }
    }
}
