/*
 * Builds the offer that the commerce tests share: one bundle of 150 coins, by default lasting 3600
 * seconds. The caller gives the creation time, so the offer fits either a hand-moved clock or the
 * server time.
 */
using Vesperine.Analytics;
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Commerce;

internal static class Offers
{
    /// <summary>
    /// Payments are matched to a bundle by product id, so tests pay with this constant.
    /// </summary>
    public const string Product = "vq.io_3";
    public const int Coins = 150;
    /// <summary>
    /// Storage looks offers up by marker, so tests that keep the default must ask with this same
    /// value.
    /// </summary>
    public const GameplayMarker Marker = GameplayMarker.useHintNoCoins;

    /// <summary>An offer whose one bundle has the offer's own id.</summary>
    public static IncymoOfferDto Make(string id, long createdAt, long lifetime = 3600, GameplayMarker marker = Marker) => new()
    {
        offerId = id,
        createdAt = createdAt,
        lifetime = lifetime,
        marker = marker.ToString(),
        bundles = [new() { bundleId = id, productId = Product, oldProductId = "vq.io_6", discount = 50, coinsCount = Coins }],
    };
}
