namespace Vesperine.Framework;

/// <summary>A life has been taken, or lives have been added.</summary>
public sealed record LivesCountChangedEvent(int delta) : UIEvent;
