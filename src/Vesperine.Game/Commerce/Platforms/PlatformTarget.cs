namespace Vesperine.Commerce;

/// <summary>Where the game is distributed: one of the stores, or a web page that hands over launch data.</summary>
public enum PlatformTarget
{
    GooglePlay,
    Amazon,
    AppStore,
    WindowsStore,
    Web,
}
