namespace Vesperine.Analytics;

/// <summary>An event in its envelope, as it is stored and sent. Members that are null are left out.</summary>
public sealed class StatEvent
{
    public string uuid = Guid.NewGuid().ToString();
    public string? appId;
    public string? platform;
    public string? socialId;
    public string? deviceId;
    public string? fbId;
    public string? playerId;
    public string? launchId;
    public string? clientDT;
    public string? clientVer;
    public string? clientTZ;
    public long timeDelta;

    /// <summary>Given by the uploader that accepts the event.</summary>
    public long eventId;

    public required string eventType;
    public EventData eventData = [];
    public EventData extraParams = [];
}
