namespace Vesperine.Commerce;

/// <summary>One entry of the product catalogue.</summary>
public sealed class InAppProduct(string productId, bool shop, bool delayed, decimal revenueInUsd)
{
    public readonly string productId = productId;

    /// <summary>A coin pack of the shop, paid out at once.</summary>
    public readonly bool shop = shop;

    /// <summary>Paid out later, by the delayed-purchase module or the offer popup.</summary>
    public readonly bool delayed = delayed;

    /// <summary>The nominal revenue, reported where a store tells no price.</summary>
    public readonly decimal revenueInUsd = revenueInUsd;

    public override string ToString() => productId;
}
