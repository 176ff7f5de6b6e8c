using System.Runtime.InteropServices;

namespace Vesperine.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    private const string IdKey = "Device.id";

    /// <summary>The persistent data folder, without a trailing separator.</summary>
    public static string DataFolder => Stage.Current.Options.DataFolder;

    /// <summary>32 hex digits, drawn once for each install.</summary>
    public static string Id
    {
        get
        {
            if (Prefs.Get(IdKey) is not { Length: 32 } id)
            {
                id = Rng.Source.GetHexString(32, lowercase: true);
                Prefs.Set(IdKey, id);
            }

            return id;
        }
    }

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Two letters, such as "de".</summary>
    public static string SystemLanguage => Stage.Current.Options.SystemLanguage;

    public static bool IsReachable => Stage.Current.Options.IsReachable();
    public static string Clipboard { get => Stage.Current.Host.Clipboard; set => Stage.Current.Host.Clipboard = value; }

    /// <summary>Logs the address and hands it to the operating system; false when nothing took it.</summary>
    public static bool OpenUrl(string url)
    {
        EngineLog.Info($"Open URL: {url}");
        return Stage.Current.Host.OpenUrl(url);
    }

    /// <summary>
    /// Gives back the memory that the screens before have left behind, at the end of this frame. It pauses the game for some
    /// milliseconds, so it is for the moments that a loading screen covers.
    /// </summary>
    public static void ReclaimMemory() => Stage.Current.ReclaimMemoryAfterFrame();

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => Stage.Current.Host.Quit();
}
