/*
 * Builds the fixed list of products from price tables, deriving most ids from a tier or price.
 * Purchases are checked against it through Find, and the price lists are made from it.
 */
using System.Globalization;

namespace Vesperine.Backend.Payments;

/// <summary>Something that is sold for money, with its nominal price.</summary>
public sealed record Product(string Id, decimal Usd)
{
    /// <summary>Bonus packs and the offer service's bundles are sold at a discount.</summary>
    public bool IsOffer =>
        Id.StartsWith("vq.bonus_", StringComparison.Ordinal) || Id.StartsWith("vq.io_", StringComparison.Ordinal);
}

/// <summary>The products whose purchases the backend accepts.</summary>
public static class Catalogue
{
    private static readonly (int Tier, decimal Usd)[] CoinPacks =
        [(1, 1.19m), (5, 5.99m), (10, 11.99m), (20, 23.99m), (40, 47.99m), (75, 89.99m)];

    private static readonly (int Tier, decimal Usd)[] PiggyBanks = [(3, 3.49m), (5, 5.99m), (10, 11.99m), (12, 13.99m)];

    /// <summary>
    /// The price becomes the id, with its point as an underscore: 1.5 gives vq.io_1_5. Decimals
    /// keep trailing zeros, so 1.50m would give another id.
    /// </summary>
    private static readonly decimal[] OfferPrices =
    [
        1, 1.5m, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20,
        23, 25, 28, 30, 33, 35, 40, 45, 50, 55, 60, 65, 70, 80, 90, 100, 110, 120, 150, 170, 200, 250,
    ];

    /// <summary>
    /// Must stay below the tables: static initialisers run in textual order, and these would
    /// otherwise still be null.
    /// </summary>
    public static IReadOnlyList<Product> Products { get; } =
    [
        new("vq.test", 0),
        .. CoinPacks.Select(pack => new Product($"vq.coins_for_{pack.Tier}", pack.Usd)),
        .. CoinPacks.Select(pack => new Product($"vq.bonus_for_{pack.Tier}", pack.Usd)),
        .. PiggyBanks.Select(bank => new Product($"vq.piggy_for_{bank.Tier}", bank.Usd)),
        new("vq.seasonpass_for_5", 5.99m),
        .. OfferPrices.Select(usd => new Product("vq.io_" + usd.ToString(CultureInfo.InvariantCulture).Replace('.', '_'), usd)),
    ];

    /// <summary>
    /// Null for an unknown id, which makes PurchaseLedger refuse the purchase.
    /// </summary>
    public static Product? Find(string productId) => Products.FirstOrDefault(product => product.Id == productId);
}
