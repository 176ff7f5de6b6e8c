namespace Vesperine.Framework;

/// <summary>The player's payment segment has been set or cleared.</summary>
public sealed record PlayerSegmentChangedEvent : UIEvent;
