using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>Holds the data folder against a second copy of the game, and writes this run's log there.</summary>
public sealed class DataFolderLease : IDisposable
{
    private readonly Lock gate = new();
    private readonly FileStream hold;
    private StreamWriter? log;

    public DataFolderLease(string path)
    {
        try
        {
            Path = System.IO.Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            hold = new FileStream(FileNamed("game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            log = new StreamWriter(FileNamed("game.log")) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            hold?.Dispose();
            throw new StartException($"Cannot use the data folder {path}: {error.Message}", error);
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
