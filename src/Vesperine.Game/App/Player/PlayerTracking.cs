/*
 * Holds play time, the last visit and the identifiers for analytics as plain mutable fields,
 * loaded from the stored record and copied back by ToDto. Missing fields get neutral defaults,
 * except the version, which takes that of the running client.
 */
namespace Vesperine.AppCore;

/// <summary>Time keeping, and the values about the player that analytics reports.</summary>
public sealed class PlayerTracking(TrackingDto? dto)
{
    /// <summary>The client version that created the record.</summary>
    public string initVer = dto?.initVer ?? Constants.clientVersion.ToString();

    /// <summary>Seconds.</summary>
    public int timeInGame = dto?.timeInGame ?? 0;

    /// <summary>Unix milliseconds.</summary>
    public long lastVisit = dto?.lastVisit ?? 0;
    public string? advertisingId = dto?.advertisingId;
    public bool trackingEnabled = dto?.trackingEnabled ?? false;
    public string? playGamesUserId = dto?.playGamesUserId;
    /// <summary>
    /// Doubles as the payer flag: a missing value loads as 0, which IsPayer reads as no purchase
    /// yet, so a recorded level must not be 0.
    /// </summary>
    public int firstPurchaseLevel = dto?.firstPurchaseLevel ?? 0;

    public bool IsPayer => firstPurchaseLevel != 0;

    public TrackingDto ToDto() => new()
    {
        initVer = initVer,
        timeInGame = timeInGame,
        lastVisit = lastVisit,
        advertisingId = advertisingId,
        trackingEnabled = CommonUtils.TrueOrNull(trackingEnabled),
        playGamesUserId = playGamesUserId,
        firstPurchaseLevel = CommonUtils.IntOrNull(firstPurchaseLevel),
    };
}

public sealed class TrackingDto
{
    public string? initVer;
    public int timeInGame;
    public long lastVisit;
    public string? advertisingId;
    public bool? trackingEnabled;
    public string? playGamesUserId;
    public int? firstPurchaseLevel;
}
