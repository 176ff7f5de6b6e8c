namespace Vesperine.Framework;

/// <summary>The player has picked another avatar.</summary>
public sealed record PlayerAvatarChangedEvent : UIEvent;
