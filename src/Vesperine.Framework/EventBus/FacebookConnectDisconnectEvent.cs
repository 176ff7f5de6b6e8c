namespace Vesperine.Framework;

/// <summary>The player has connected or disconnected a Facebook account.</summary>
public sealed record FacebookConnectDisconnectEvent : UIEvent;
