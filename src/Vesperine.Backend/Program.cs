/*
 * Runs the backend as a process: settings are read first, then the signal handlers are set, then
 * the host starts and runs until SIGINT or SIGTERM completes the awaited task. The exit code is
 * the reader's own for help or bad settings, 1 when starting fails and 0 after a requested stop.
 */
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Vesperine.Backend;
using Vesperine.Backend.Settings;

var settings = new BackendSettings { Urls = "http://127.0.0.1:5170" };
var reader = new SettingsReader(settings) { DefaultsFile = "backend-settings.json" };
if (reader.ReadOrExplain("The Vesperine backend.", args) is { } exitCode)
{
    return exitCode;
}

var stopRequested = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);

await using var host = new BackendHost(settings);
host.RequestFailed += (request, error) => Console.Error.WriteLine($"{request} failed: {error}");
try
{
    await host.StartAsync();
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException
    or System.Net.Sockets.SocketException or InvalidOperationException or ArgumentException)
{
    Console.Error.WriteLine($"Cannot start the backend: {error.Message}");
    return 1;
}

Console.WriteLine($"Listening on {host.BaseUrl}, with data in {settings.ServerDir}. Press Ctrl+C to stop.");
await stopRequested.Task;
return 0;

void RequestStop(PosixSignalContext signal)
{
    // Without this, the signal's default handling would end the process before the host is
    // disposed.
    signal.Cancel = true;
    stopRequested.TrySetResult();
}
