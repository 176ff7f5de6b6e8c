using Vesperine.Backend;
using Vesperine.Backend.Settings;
using Vesperine.Benchmarks;
using Vesperine.Desktop;

/// <summary>
/// The launch probe of the published program. Named as the runtime's startup hooks must be, it runs in that program before its
/// own start, on the folder's runtime and compiled code, and starts the game as the program would, reporting its frames.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var settings = new DesktopSettings();
        var backendSettings = new BackendSettings();
        new SettingsReader(settings, backendSettings).Read(Environment.GetCommandLineArgs()[1..]);
        DesktopApp.Run(settings, backendSettings, Probes.ReportLaunch);
        Environment.Exit(0);
    }
}
