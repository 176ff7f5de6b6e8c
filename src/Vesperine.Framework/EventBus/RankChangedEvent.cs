namespace Vesperine.Framework;

/// <summary>The player's rank has changed.</summary>
public sealed record RankChangedEvent : UIEvent;
