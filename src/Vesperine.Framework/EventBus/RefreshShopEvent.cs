namespace Vesperine.Framework;

/// <summary>What the shop has on offer has changed.</summary>
public sealed record RefreshShopEvent : UIEvent;
