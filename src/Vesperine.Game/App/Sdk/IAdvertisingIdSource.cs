namespace Vesperine.AppCore;

/// <summary>The platform's advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Asks for the identifier; the answer comes later, on the main thread. False when there will be none.</summary>
    bool Request(AdvertisingIdAnswer onAnswer);
}

public delegate void AdvertisingIdAnswer(string? advertisingId, bool trackingEnabled, string? error);
