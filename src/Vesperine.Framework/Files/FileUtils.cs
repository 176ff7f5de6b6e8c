using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vesperine.Framework;

/// <summary>Writes whole files so that a reader finds either the old content or the new, whatever goes wrong.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that writes files, each by a write aside and one move.")]
public static class FileUtils
{
    private const int NoSpaceLeftUnix = 28;
    private const int HandleDiskFullWindows = unchecked((int)0x80070027);
    private const int DiskFullWindows = unchecked((int)0x80070070);

    private static readonly Log log = Log.create(nameof(FileUtils));

    /// <summary>Raised once for every failed write, whatever its cause; start-up connects it to the disk-full popup.</summary>
    public static event Action? onWriteFailed;

    public static void WriteAllText(string path, string content, bool flushToDisk = true) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(content), flushToDisk);

    /// <param name="flushToDisk">False for files that may be lost in a power cut: a flush can stall the frame.</param>
    public static void WriteAllBytes(string path, byte[] content, bool flushToDisk = true)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // Some file systems write a file out when it replaces another, unless its space was set aside beforehand.
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            options.PreallocationSize = content.Length;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception error)
        {
            DeleteIfPossible(temp);
            log.info("IOError", error);
            onWriteFailed?.Invoke();
            if (IsDiskFullError(error))
            {
                throw new IOException("DiskIsFull popup shown", error);
            }

            throw;
        }
    }

    /// <summary>
    /// Moves a damaged file to a name that is still free, so that the next write can't destroy it. Returns that name.
    /// </summary>
    public static string SetAside(string path)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        File.Move(path, target);
        return Path.GetFileName(target);
    }

    public static bool IsDiskFullError(Exception? e) =>
        e is FileNotFoundException or IOException { HResult: NoSpaceLeftUnix or HandleDiskFullWindows or DiskFullWindows }
        || (e is IOException && e.Message.Contains("Disk full"));

    private static void DeleteIfPossible(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Readers ignore a leftover, and the next write replaces it.
        }
    }
}
