namespace Vesperine.Events;

/// <summary>The names of the platforms that the game runs on.</summary>
public static class HappeningPlatform
{
    public const string WebGL = "WebGL";
    public const string Android = "Android";
    public const string iOS = "iOS";
    public const string StandaloneLinux = "StandaloneLinux";
    public const string StandaloneWindows = "StandaloneWindows";
    public const string StandaloneOSX = "StandaloneOSX";

    /// <summary>The running platform, or null when it is none of these.</summary>
    public static string? GetPlatform() =>
        OperatingSystem.IsMacOS() ? StandaloneOSX
        : OperatingSystem.IsWindows() ? StandaloneWindows
        : OperatingSystem.IsLinux() ? StandaloneLinux
        : OperatingSystem.IsIOS() ? iOS
        : OperatingSystem.IsAndroid() ? Android
        : OperatingSystem.IsBrowser() ? WebGL
        : null;
}
