/*
 * Builds the list of coin packs once, when the class is initialised: the packs written by hand,
 * then one derived pack for each entry of the base-to-bonus map. Both Get overloads search that
 * finished list from the front and give null when nothing matches. A bad map entry throws during
 * initialisation, so it shows up at the first use of the class and not at a purchase.
 */
namespace Vesperine.Commerce;

/// <summary>The coin packs. Each bonus product holds the coins of its base pack.</summary>
public static class ShopInApps
{
    public static readonly IReadOnlyList<ShopInApp> products = WithBonusPacks(
    [
        new(InAppProducts.vqTest, 1),
        new(InAppProducts.vqCoinsFor1, 20),
        new(InAppProducts.vqCoinsFor5, 110),
        new(InAppProducts.vqCoinsFor10, 240),
        new(InAppProducts.vqCoinsFor20, 500),
        new(InAppProducts.vqCoinsFor40, 1100),
        new(InAppProducts.vqCoinsFor75, 2200),
    ]);

    public static ShopInApp? Get(string? productId) => Find(products, productId);

    public static ShopInApp? Get(InAppProduct iap) => products.FirstOrDefault(pack => pack.iap == iap);

    private static ShopInApp? Find(IEnumerable<ShopInApp> packs, string? productId) =>
        packs.FirstOrDefault(pack => pack.iap.productId == productId);

    private static List<ShopInApp> WithBonusPacks(List<ShopInApp> packs)
    {
        foreach (var (baseId, bonusId) in InAppProducts.baseProductToBonusProductMap)
        {
            var bonusProduct = InAppProducts.productMap.GetValueOrDefault(bonusId)
                ?? throw new InvalidOperationException($"Product bot found {bonusId}");
            var basePack = Find(packs, baseId) ?? throw new InvalidOperationException($"Invalid coins for {baseId}");
            // A base pack of 110 coins gives its bonus pack 110 too. Had the bonus id been listed
            // by hand with 100, the check below would find that 100 and throw.
            packs.Add(new ShopInApp(bonusProduct, basePack.coins));

            // A lookup finds the first entry, so one listed by hand above would win over the derived one.
            if (Find(packs, bonusId)?.coins != basePack.coins)
            {
                throw new InvalidOperationException($"Invalid bonus offers coins. Check ProductIds: {baseId}, {bonusId}");
            }
        }

        return packs;
    }
}
