using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Vesperine.AppCore;
using Vesperine.Backend;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>One run of the program: its data folder, its backend, its window and the game in it.</summary>
public static class DesktopApp
{
    /// <summary>
    /// Returns when the game has ended, with the window closed, the backend stopped and the data folder let go.
    /// </summary>
    /// <returns>Whether the game asks to be started again (<see cref="Relaunch"/>).</returns>
    /// <exception cref="StartException">There is no display, or the data folder or the backend is not to be had.</exception>
    public static bool Run(DesktopSettings settings, BackendSettings backendSettings, Action? frameShown = null)
    {
        ProcessMemory.KeepLean();
        Game.PrepareArt();

        // The display comes first, so that a start without one leaves nothing on disk.
        using var video = new SdlVideo();
        using var folder = new DataFolderLease(settings.DataDir, continueLog: Relaunch.IsStartedAgain);
        if (Relaunch.IsStartedAgain)
        {
            EngineLog.Info("Started again, as the game asked.");
        }

        try
        {
            return RunIn(folder, settings, backendSettings, frameShown);
        }
        catch (Exception error)
        {
            // Started from a launcher, the game has no terminal to say why it stops; its log is the one trace. The line comes
            // last, once the backend has stopped, and only while this copy holds the folder: a copy that found the folder
            // held never gets here, and leaves the log of the one that holds it alone.
            EngineLog.Error(error is StartException ? error.Message : $"The game stopped: {error}");
            throw;
        }
    }

    private static bool RunIn(DataFolderLease folder, DesktopSettings settings, BackendSettings backendSettings, Action? frameShown)
    {
        var backend = settings.Server is null ? new BackendHost(backendSettings) : null;
        try
        {
            backend?.RequestFailed += (request, error) => EngineLog.Error($"The backend failed on {request}: {error}");
            var starting = backend?.StartAsync();

            var (width, height) = settings.WindowSize();
            var options = new StageOptions(folder.Path) { IsReachable = Reachability(settings) };
            using var window = new WindowHost("Vesperine", width, height, options);
            using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
            using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);

            WaitForBackend(starting);
            GameLauncher.Start(settings, backend?.BaseUrl ?? settings.Server!.AbsoluteUri);
            window.SetIcon(Art.Icons.app.Load());
            window.FrameShown += frameShown;
            window.Run();
            return Game.AsksToBeStartedAgain;

            void RequestQuit(PosixSignalContext signal)
            {
                signal.Cancel = true;
                window.Quit();
            }
        }
        finally
        {
            backend?.StopAsync().GetAwaiter().GetResult();
        }
    }

    private static void WaitForBackend(Task? starting)
    {
        try
        {
            starting?.GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException
            or SocketException or InvalidOperationException or ArgumentException)
        {
            throw new StartException($"Cannot start the backend: {error.Message}", error);
        }
    }

    /// <summary>A game whose servers are on this machine needs no network.</summary>
    private static Func<bool> Reachability(DesktopSettings settings)
    {
        Uri?[] servers = [settings.Server, settings.Hosts.Game, settings.Hosts.Static, settings.Hosts.Levels];
        return servers.All(server => server?.IsLoopback != false) ? () => true : NetworkInterface.GetIsNetworkAvailable;
    }
}
