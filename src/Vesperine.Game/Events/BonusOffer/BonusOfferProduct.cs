/*
 * Resolves a configured pack to its store product through two lookups, base id to bonus id and
 * then to product. A miss in either throws an InvalidOperationException, which
 * HappeningMetaBonusOffer catches, leaving all its segments without products.
 */
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>A coin pack, its extra coins, and the delayed store product that is sold in its place.</summary>
public sealed class BonusOfferProduct
{
    /// <summary>
    /// The base pack's id, which lookups compare.
    /// </summary>
    public readonly string productId;
    public readonly int bonus;
    public readonly string bonusOfferProductId;

    public BonusOfferProduct(BonusOfferProductDto dto)
    {
        productId = dto.productId ?? "";
        bonus = dto.bonus;
        var mappedId = InAppProducts.baseProductToBonusProductMap.GetValueOrDefault(productId) ?? throw MappingError(productId);
        var product = InAppProducts.productMap.GetValueOrDefault(mappedId) ?? throw MappingError(mappedId);
        Requirements.Require(product.delayed, "BonusOffer product should be delayable.");
        bonusOfferProductId = product.productId;
    }

    private static InvalidOperationException MappingError(string id) => new($"BonusOffer productId '{id}' mapping error!");
}
