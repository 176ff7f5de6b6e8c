using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>A coin pack is about to be paid out; its slot can still make the coins fly from itself.</summary>
public sealed record BeforeBuyShopEvent(InAppProduct iap) : UIEvent;
