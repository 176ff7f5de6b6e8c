namespace Vesperine.Analytics;

/// <summary>The facts about this launch that the envelope and some events carry.</summary>
public sealed class EventContext
{
    public readonly string appId = Constants.statAppId;
    public readonly string launchId = Guid.NewGuid().ToString();
    public bool fbInitialized;
    public string? fbId;

    /// <summary>Null outside the play screen.</summary>
    public long? lvlSessionId;

    public string? advertisingId;
    public bool advertisingEnabled;
}
