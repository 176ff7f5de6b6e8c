/*
 * Fills both settings objects from the arguments, then runs the game; the exit code is the
 * reader's if it gives one, 1 after a StartException, the relaunch's when Run returns true,
 * otherwise 0.
 */
using Vesperine.Backend;
using Vesperine.Backend.Settings;
using Vesperine.Desktop;

Relaunch.NoteProgram();
var settings = new DesktopSettings();
var backendSettings = new BackendSettings();
var reader = new SettingsReader(settings, backendSettings);
if (Terminal.Tell(() => reader.ReadOrExplain("Vesperine, a find-the-differences game.", args)) is { } exitCode)
{
    return exitCode;
}

try
{
    return DesktopApp.Run(settings, backendSettings) ? Relaunch.Run(settings.DataDir) : 0;
}
catch (StartException error)
{
    return Terminal.Tell(() =>
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    });
}
