using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Vesperine.Desktop;

/// <summary>The file to which the SDK stand-ins append their calls, one line each, across runs. Safe from any thread.</summary>
public sealed class SdkCallLog
{
    public const string FileName = "sdk-calls.log";

    /// <summary>
    /// The calls take at most 4 MiB with their older part: some thousands of runs of calls, or a few hundred crash reports,
    /// each with the lines of the log that led up to it, which are in the game's log as well.
    /// </summary>
    public static readonly LogBounds Bounds = new(FileBytes: 2 << 20, LineLength: 20_000);

    private readonly Lock gate = new();
    private readonly string path;

    public SdkCallLog(string dataFolder) => path = Path.Combine(dataFolder, FileName);

    /// <summary>Appends a line such as <c>push.Init ["app id"]</c>.</summary>
    public void Record(string sdk, object?[] arguments, [CallerMemberName] string call = "")
    {
        var line = $"{sdk}.{call} {JsonConvert.SerializeObject(arguments)}";
        lock (gate)
        {
            try
            {
                // Opened for each call, as the runs of a process come and go without closing what they hold.
                using var file = new LogFile(path, Bounds, append: true);
                file.Append(line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // An SDK keeps its failures to itself. Logging this one would come back here as a crash event.
            }
        }
    }
}
