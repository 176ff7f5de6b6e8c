using System.Collections;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>
/// Starts the program again as it was started, for a game that has ended its run to be started again: the same program, the
/// same arguments, the same environment and working directory, so the same settings and data folder.
/// </summary>
/// <remarks>
/// On Linux and macOS the new run takes this process's place, as one program replaces another: it keeps the process's id, its
/// terminal, its place in its shell's job and under <c>dotnet run</c>, so that whatever waits for the game goes on waiting for
/// it and Ctrl+C reaches it, and nothing of the first run lingers. Windows has no such replacement. There the new run is a
/// child that this process waits for, and ends with: <c>dotnet run</c> ends everything that its program started once that
/// program has ended, and a game that stayed would be killed with it.
/// </remarks>
public static partial class Relaunch
{
    /// <summary>Set for a run that the one before it has started again, so that the two share one log.</summary>
    private const string StartedAgain = "VESPERINE_STARTED_AGAIN";

    /// <summary>What a program that isn't there fails to start with: ENOENT, and ERROR_FILE_NOT_FOUND on Windows.</summary>
    private const int NoSuchFile = 2;

    private static string? program;

    /// <summary>Whether this run was started again by the run before it, whose log it goes on with.</summary>
    public static bool IsStartedAgain => Environment.GetEnvironmentVariable(StartedAgain) == "1";

    /// <summary>
    /// Notes the program that runs this process, for <see cref="Run(string)"/> to start again. Call it as the program starts:
    /// once the program's file has been removed, the system no longer tells where it was.
    /// </summary>
    public static void NoteProgram() => program ??= Environment.ProcessPath;

    /// <summary>Starts the program again. Call it once this run has let go of its data folder, as the last thing it does.</summary>
    /// <param name="dataDir">Where a failure to start again is logged, when no other copy has taken the folder since.</param>
    /// <returns>On Windows, the new run's exit code; elsewhere this returns only by an exception.</returns>
    /// <exception cref="StartException">The program cannot be started again.</exception>
    public static int Run(string dataDir) => Run(dataDir, program ?? Environment.ProcessPath);

    /// <summary>Starts the given program again, with this process's arguments and environment.</summary>
    /// <param name="processPath">
    /// The program that runs this process, or null where the system no longer names it, as once its file has been removed.
    /// </param>
    /// <inheritdoc cref="Run(string)"/>
    public static int Run(string dataDir, string? processPath)
    {
        try
        {
            var command = CommandLine(processPath ?? throw ProgramGone(null), Environment.GetCommandLineArgs(), NativeArguments());
            if (OperatingSystem.IsWindows())
            {
                return StartAndWait(command);
            }

            throw Replace(command);
        }
        catch (StartException error)
        {
            LogFailure(dataDir, error.Message);
            throw;
        }
    }

    /// <summary>The program and the arguments with which this process was started.</summary>
    /// <param name="processPath">The program that runs: the game's own launcher, or a host such as dotnet that runs its dll.</param>
    /// <param name="managedArguments">The arguments as the runtime hands them on: the game's dll, then the game's own.</param>
    /// <param name="nativeArguments">
    /// The arguments as the system started the process with them, when it tells them: with a host they also carry its own
    /// options, such as the version of the runtime to run on.
    /// </param>
    public static IReadOnlyList<string> CommandLine(
        string processPath, IReadOnlyList<string> managedArguments, IReadOnlyList<string>? nativeArguments)
    {
        if (nativeArguments is [_, ..])
        {
            return [processPath, .. nativeArguments.Skip(1)];
        }

        // The launcher bears the dll's name, with ".exe" on Windows; a host has a name of its own.
        var dll = managedArguments[0];
        var launcher = Path.GetFileName(processPath);
        var game = Path.GetFileNameWithoutExtension(dll);
        var runsItself = launcher.Equals(game, StringComparison.OrdinalIgnoreCase)
            || launcher.Equals(game + ".exe", StringComparison.OrdinalIgnoreCase);
        return [processPath, .. runsItself ? [] : new[] { dll }, .. managedArguments.Skip(1)];
    }

    /// <summary>The arguments of this process as Linux keeps them; other systems' are rebuilt from the runtime's.</summary>
    private static string[]? NativeArguments() => ProcFile("/proc/self/cmdline");

    /// <summary>
    /// The environment that this process was started with, as Linux keeps it; elsewhere the runtime's copy, which began as
    /// the same and which nothing in the game changes.
    /// </summary>
    private static IEnumerable<string> EnvironmentAsStarted() =>
        ProcFile("/proc/self/environ")?.Where(entry => entry.Contains('='))
        ?? Environment.GetEnvironmentVariables().Cast<DictionaryEntry>().Select(entry => $"{entry.Key}={entry.Value}");

    private static string[]? ProcFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Encoding.UTF8.GetString(File.ReadAllBytes(path)).TrimEnd('\0').Split('\0');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Runs the command in this process's place.</summary>
    /// <returns>Why it could not, for it returns only then.</returns>
    private static StartException Replace(IReadOnlyList<string> command)
    {
        string[] environment = [.. EnvironmentAsStarted().Where(entry => !entry.StartsWith(StartedAgain + "=")), StartedAgain + "=1"];
        var arguments = ToNative(command);
        var variables = ToNative(environment);
        try
        {
            // What this run wrote on the terminal goes there before the next run writes.
            Console.Out.Flush();
            Console.Error.Flush();
            _ = execve(command[0], arguments, variables);
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchFile && !File.Exists(command[0])
                ? ProgramGone(command[0])
                : new StartException($"Cannot start Vesperine again: {new Win32Exception(error).Message}");
        }
        finally
        {
            Free(arguments);
            Free(variables);
        }
    }

    [SupportedOSPlatform("windows")]
    private static int StartAndWait(IReadOnlyList<string> command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,

            // A program of the console, as dotnet is, would open a window of its own where this run has none to share.
            CreateNoWindow = GetConsoleWindow() == 0,
        };
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[StartedAgain] = "1";

        // What the game held goes back to the system, for the new run to have.
        ProcessMemory.Reclaim();
        try
        {
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Win32Exception error) when (error.NativeErrorCode == NoSuchFile && !File.Exists(command[0]))
        {
            throw ProgramGone(command[0], error);
        }
        catch (Exception error) when (error is Win32Exception or IOException or InvalidOperationException)
        {
            throw new StartException($"Cannot start Vesperine again: {error.Message}", error);
        }
    }

    /// <summary>Why a program whose file has been removed since it started, or moved away, can't be started again.</summary>
    private static StartException ProgramGone(string? processPath, Exception? cause = null) => new(
        processPath is null
            ? "Cannot start Vesperine again: its program is gone."
            : $"Cannot start Vesperine again: its program {processPath} is gone.",
        cause);

    /// <summary>Logs why the game didn't start again, in the log that its last run wrote, unless another copy holds it now.</summary>
    private static void LogFailure(string dataDir, string message)
    {
        try
        {
            using var folder = new DataFolderLease(dataDir, continueLog: true);
            EngineLog.Error(message);
        }
        catch (StartException)
        {
            // The terminal, or the message box, still tells it.
        }
    }

    /// <summary>A null-terminated array of UTF-8 strings, as the C library takes an argument vector or an environment.</summary>
    private static nint[] ToNative(IReadOnlyList<string> strings)
    {
        var native = new nint[strings.Count + 1];
        for (var i = 0; i < strings.Count; i++)
        {
            native[i] = Marshal.StringToCoTaskMemUTF8(strings[i]);
        }

        return native;
    }

    private static void Free(nint[] strings)
    {
        foreach (var pointer in strings)
        {
            Marshal.FreeCoTaskMem(pointer);
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int execve(string path, nint[] arguments, nint[] environment);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();
}
