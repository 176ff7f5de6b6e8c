using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Vesperine.Desktop;

/// <summary>
/// Brings what the program writes instead of opening its window, the help and the one line that says why it doesn't start, to
/// the person who started it. On Linux and macOS the program is a console program, and its terminal gets them as they are
/// written. On Windows it is a windowed program, so that no console window opens beside the game, and it has no console of
/// its own: the console of the terminal that started it gets them, and a message box when there is none, as after a start
/// from a shortcut.
/// </summary>
public static partial class Terminal
{
    private const int StdOutputHandle = -11, StdErrorHandle = -12;
    private const uint AttachParentProcess = uint.MaxValue;
    private const int ErrorAccessDenied = 5;
    private const uint GenericReadWrite = 0xC0000000, FileShareReadWrite = 3, OpenExisting = 3;
    private const uint MessageBoxIconError = 0x10, MessageBoxIconInformation = 0x40;

    /// <summary>Runs a step that may write on the standard output or error, and sees that what it writes is read.</summary>
    public static T Tell<T>(Func<T> step) => OperatingSystem.IsWindows() ? TellOnWindows(step) : step();

    [SupportedOSPlatform("windows")]
    private static T TellOnWindows<T>(Func<T> step)
    {
        // A stream that the starter sent to a file or a pipe is written as usual; only one that leads nowhere is held back.
        var heldOutput = Leads(StdOutputHandle) ? null : new StringWriter();
        var heldError = Leads(StdErrorHandle) ? null : new StringWriter();
        var (output, error) = (Console.Out, Console.Error);
        Console.SetOut(heldOutput ?? output);
        Console.SetError(heldError ?? error);
        try
        {
            return step();
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
            Show($"{heldOutput}{heldError}", isError: heldError?.GetStringBuilder().Length > 0);
        }
    }

    [SupportedOSPlatform("windows")]
    private static bool Leads(int stream)
    {
        var handle = GetStdHandle(stream);
        return handle is not (0 or -1) && GetFileType(handle) != 0;
    }

    [SupportedOSPlatform("windows")]
    private static void Show(string text, bool isError)
    {
        if (text.Length == 0 || WriteToParentConsole(text))
        {
            return;
        }

        _ = MessageBoxW(0, text.TrimEnd(), "Vesperine", isError ? MessageBoxIconError : MessageBoxIconInformation);
    }

    // The console is borrowed only while the text is written: a game attached to it would end with a Ctrl+C meant for the
    // next command in that terminal. A process that its starter put on a console already is refused, and writes to that one.
    [SupportedOSPlatform("windows")]
    private static bool WriteToParentConsole(string text)
    {
        var attached = AttachConsole(AttachParentProcess);
        if (!attached && Marshal.GetLastPInvokeError() != ErrorAccessDenied)
        {
            return false;
        }

        try
        {
            // A terminal doesn't wait for a windowed program, and has shown its next prompt by now.
            text = Environment.NewLine + text;
            using var console = CreateFileW("CONOUT$", GenericReadWrite, FileShareReadWrite, 0, OpenExisting, 0, 0);
            return !console.IsInvalid && WriteConsoleW(console, text, text.Length, out _, 0);
        }
        finally
        {
            if (attached)
            {
                FreeConsole();
            }
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FreeConsole();

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFileW(
        string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool WriteConsoleW(SafeFileHandle console, string text, int length, out int written, nint reserved);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
