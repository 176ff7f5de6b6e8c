using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Decides whether this player on this device may use the admin tools: by the lists, or by the server's grant.</summary>
public sealed class AdmModule(App app)
{
    private DeveloperToolsDto? devTools;
    private bool? isAdmInternal;

    /// <summary>Computed once: a grant that ends while the game runs holds until the restart.</summary>
    public bool isAdm => isAdmInternal ??= IsAdmOld(CheckAppPlayer().userId) || AdmInternalFromDevTools();

    /// <summary>The answer for callers that may run before the player is loaded.</summary>
    public bool isAdmAsIs => isAdmInternal ?? (app.isPlayerLoaded && isAdm);

    private static IReadOnlySet<string> admUsers => GameSettings.current.admUsers;

    private static IReadOnlySet<string> admDevices => GameSettings.current.admDevices;

    public static bool IsAdmOld(string userId) => admUsers.Contains(userId) || admDevices.Contains(Device.Id);

    /// <summary>Takes the grant that came with the player's load; null when there was none or its signature failed.</summary>
    public void InitWithoutFile(DeveloperToolsDto? devTools) => UpdateDevTools(devTools);

    private void UpdateDevTools(DeveloperToolsDto? devTools)
    {
        CheckAppPlayer();
        this.devTools = devTools;
        isAdmInternal = null;
    }

    private bool AdmInternalFromDevTools() =>
        devTools is { eligible: true }
        && devTools.playerId == app.player.userId
        && DateTimeOffset.TryParse(devTools.expires, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var end)
        && ServerTime.GetUtcNow() <= end;

    private Player CheckAppPlayer() => Requirements.RequireNotNull(app.player, "Player must be loaded before using AdmUsers");
}
