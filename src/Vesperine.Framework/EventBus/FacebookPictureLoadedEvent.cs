namespace Vesperine.Framework;

/// <summary>The player's Facebook picture has arrived.</summary>
public sealed record FacebookPictureLoadedEvent : UIEvent;
