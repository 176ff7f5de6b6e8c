namespace Vesperine.AppCore;

/// <summary>A successful load. It has no player when the server demands an update first.</summary>
public readonly record struct InitialLoadResult(Player? player, bool firstStart, InitLoadData data);

/// <summary>A failed load.</summary>
public readonly record struct InitialLoadError(bool isNetworkError, string message);

/// <summary>What the server sends along with the player; all of it is absent when the load asked no server.</summary>
public readonly record struct InitLoadData(
    ResponsePayloadDto? responsePayloadDto,
    string? socialUserId,
    InitUpdatePopupDto? updatePopup,
    InitAfterUpdateDto? afterUpdate,
    DeveloperToolsDto? developerTools)
{
    public bool forceUpdateClient => updatePopup is { blockApp: true };
}
