namespace Vesperine.Analytics;

/// <summary>How urgently an event must leave the device.</summary>
public enum StatEventPriority
{
    /// <summary>Waits until its batch is full or a minute old.</summary>
    minor = 0,

    /// <summary>Closes its batch, which is sent a second later.</summary>
    common = 1,

    /// <summary>As common, but the offer service's uploader also drops what it is doing and sends at once.</summary>
    immediate = 2,
}
