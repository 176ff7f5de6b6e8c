using Vesperine.Commerce;
using Vesperine.Protocol;

namespace Vesperine.AppCore;

/// <summary>Everything that differs between installations of the game. It is handed in at start and never changes.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings current { get; private set; } = new();

    public Hosts hosts { get; init; } = new();

    public KeySettings keys { get; init; } = new();

    public PlatformProfile platform { get; init; } = new();

    /// <summary>The user ids that are admins on any device.</summary>
    public IReadOnlySet<string> admUsers { get; init; } = new HashSet<string>();

    /// <summary>The devices on which every player is an admin.</summary>
    public IReadOnlySet<string> admDevices { get; init; } = new HashSet<string>();

    /// <summary>The Facebook accounts whose pictures the rows of a fake competition group wear.</summary>
    public IReadOnlyList<string> fakeFacebookUserIds { get; init; } = [];

    public string crashReportDsn { get; init; } = "";

    public string pushAppId { get; init; } = "";

    public string attributionDevKey { get; init; } = "";

    public string appStoreId { get; init; } = "";

    public string windowsStoreId { get; init; } = "";

    /// <summary>Makes these the settings of this run, before any other code of the game has read one.</summary>
    public void Install()
    {
        Platform.Select(platform);
        Constants.hosts = hosts with { syncServer = platform.userData?.syncServerBaseUrl };
        Constants.keys = keys;
        current = this;
    }
}
