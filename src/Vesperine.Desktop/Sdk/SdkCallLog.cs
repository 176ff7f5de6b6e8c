using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Vesperine.Desktop;

/// <summary>The file to which the SDK stand-ins append their calls, one line each. Safe from any thread.</summary>
public sealed class SdkCallLog
{
    public const string FileName = "sdk-calls.log";

    private const long MaxBytesAtStart = 1 << 20;

    private readonly Lock gate = new();
    private readonly string path;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Past runs' calls, grown too long, are set aside in one move.")]
    public SdkCallLog(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        if (new FileInfo(path) is { Exists: true, Length: > MaxBytesAtStart })
        {
            Attempt(() => File.Move(path, path + ".old", overwrite: true));
        }
    }

    /// <summary>Appends a line such as <c>push.Init ["app id"]</c>.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A log for people and tests, never read back, grows by lines.")]
    public void Record(string sdk, object?[] arguments, [CallerMemberName] string call = "") =>
        Attempt(() => File.AppendAllText(path, $"{sdk}.{call} {JsonConvert.SerializeObject(arguments)}\n"));

    private void Attempt(Action write)
    {
        lock (gate)
        {
            try
            {
                write();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // An SDK keeps its failures to itself. Logging this one would come back here as a crash event.
            }
        }
    }
}
