/*
 * Pairs a payment segment with its packs and finds a bonus by the base pack's id.
 */
using System.Diagnostics.CodeAnalysis;
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>What a bonus offer holds for one payment segment.</summary>
public sealed record BonusOfferSegment(PlayerSegmentation.PlayerSegment playerSegment, BonusOfferProduct[] products)
{
    public bool FindBonusProduct(string productId, [NotNullWhen(true)] out BonusOfferProduct? product)
    {
        // With duplicate ids, the first in array order wins.
        product = products.FirstOrDefault(p => p.productId == productId);
        return product is not null;
    }

    public int GetBonusCoins(string productId) => FindBonusProduct(productId, out var product) ? product.bonus : 0;
}
