namespace Vesperine.Commerce;

/// <summary>A coin pack: a product and the coins it grants.</summary>
public sealed record ShopInApp(InAppProduct iap, int coins);
