using System.Globalization;

namespace Vesperine.Commerce;

/// <summary>The fixed catalogue of everything the game sells.</summary>
public static class InAppProducts
{
    private const string Prefix = "vq.";

    // Filled by the initialisers below, which run in the order written: that is the catalogue's order.
    private static readonly List<InAppProduct> all = [];
    private static readonly List<InAppProduct> offers = [];

    public static readonly InAppProduct vqTest = Add("test", 0m, shop: true);
    public static readonly InAppProduct vqCoinsFor1 = Add("coins_for_1", 1.19m, shop: true);
    public static readonly InAppProduct vqCoinsFor5 = Add("coins_for_5", 5.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor10 = Add("coins_for_10", 11.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor20 = Add("coins_for_20", 23.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor40 = Add("coins_for_40", 47.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor75 = Add("coins_for_75", 89.99m, shop: true);

    public static readonly InAppProduct vqBonusFor1 = Add("bonus_for_1", 1.19m, delayed: true);
    public static readonly InAppProduct vqBonusFor5 = Add("bonus_for_5", 5.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor10 = Add("bonus_for_10", 11.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor20 = Add("bonus_for_20", 23.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor40 = Add("bonus_for_40", 47.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor75 = Add("bonus_for_75", 89.99m, delayed: true);

    public static readonly InAppProduct vqPiggyFor3 = Add("piggy_for_3", 3.49m);
    public static readonly InAppProduct vqPiggyFor5 = Add("piggy_for_5", 5.99m);
    public static readonly InAppProduct vqPiggyFor10 = Add("piggy_for_10", 11.99m);
    public static readonly InAppProduct vqPiggyFor12 = Add("piggy_for_12", 13.99m);
    public static readonly InAppProduct vqSeasonPass = Add("seasonpass_for_5", 5.99m);

    public static readonly InAppProduct vqIo1 = AddOffer(1m);
    public static readonly InAppProduct vqIo1_5 = AddOffer(1.5m);
    public static readonly InAppProduct vqIo2 = AddOffer(2m);
    public static readonly InAppProduct vqIo3 = AddOffer(3m);
    public static readonly InAppProduct vqIo4 = AddOffer(4m);
    public static readonly InAppProduct vqIo5 = AddOffer(5m);
    public static readonly InAppProduct vqIo6 = AddOffer(6m);
    public static readonly InAppProduct vqIo7 = AddOffer(7m);
    public static readonly InAppProduct vqIo8 = AddOffer(8m);
    public static readonly InAppProduct vqIo9 = AddOffer(9m);
    public static readonly InAppProduct vqIo10 = AddOffer(10m);
    public static readonly InAppProduct vqIo11 = AddOffer(11m);
    public static readonly InAppProduct vqIo12 = AddOffer(12m);
    public static readonly InAppProduct vqIo13 = AddOffer(13m);
    public static readonly InAppProduct vqIo14 = AddOffer(14m);
    public static readonly InAppProduct vqIo15 = AddOffer(15m);
    public static readonly InAppProduct vqIo16 = AddOffer(16m);
    public static readonly InAppProduct vqIo17 = AddOffer(17m);
    public static readonly InAppProduct vqIo18 = AddOffer(18m);
    public static readonly InAppProduct vqIo19 = AddOffer(19m);
    public static readonly InAppProduct vqIo20 = AddOffer(20m);
    public static readonly InAppProduct vqIo23 = AddOffer(23m);
    public static readonly InAppProduct vqIo25 = AddOffer(25m);
    public static readonly InAppProduct vqIo28 = AddOffer(28m);
    public static readonly InAppProduct vqIo30 = AddOffer(30m);
    public static readonly InAppProduct vqIo33 = AddOffer(33m);
    public static readonly InAppProduct vqIo35 = AddOffer(35m);
    public static readonly InAppProduct vqIo40 = AddOffer(40m);
    public static readonly InAppProduct vqIo45 = AddOffer(45m);
    public static readonly InAppProduct vqIo50 = AddOffer(50m);
    public static readonly InAppProduct vqIo55 = AddOffer(55m);
    public static readonly InAppProduct vqIo60 = AddOffer(60m);
    public static readonly InAppProduct vqIo65 = AddOffer(65m);
    public static readonly InAppProduct vqIo70 = AddOffer(70m);
    public static readonly InAppProduct vqIo80 = AddOffer(80m);
    public static readonly InAppProduct vqIo90 = AddOffer(90m);
    public static readonly InAppProduct vqIo100 = AddOffer(100m);
    public static readonly InAppProduct vqIo110 = AddOffer(110m);
    public static readonly InAppProduct vqIo120 = AddOffer(120m);
    public static readonly InAppProduct vqIo150 = AddOffer(150m);
    public static readonly InAppProduct vqIo170 = AddOffer(170m);
    public static readonly InAppProduct vqIo200 = AddOffer(200m);
    public static readonly InAppProduct vqIo250 = AddOffer(250m);

    public static readonly IReadOnlyList<InAppProduct> products = all;

    /// <summary>The products that the offer service may sell.</summary>
    public static readonly IReadOnlyList<InAppProduct> incymoProducts = offers;

    public static readonly IReadOnlyDictionary<string, InAppProduct> productMap = all.ToDictionary(iap => iap.productId);

    /// <summary>Offer products are <c>delayed</c> too, so ask this map first.</summary>
    public static readonly IReadOnlyDictionary<string, InAppProduct> incymoProductMap = offers.ToDictionary(iap => iap.productId);

    public static readonly IReadOnlyDictionary<string, string> baseProductToBonusProductMap =
        new OrderedDictionary<string, string>
        {
            [vqCoinsFor1.productId] = vqBonusFor1.productId,
            [vqCoinsFor5.productId] = vqBonusFor5.productId,
            [vqCoinsFor10.productId] = vqBonusFor10.productId,
            [vqCoinsFor20.productId] = vqBonusFor20.productId,
            [vqCoinsFor40.productId] = vqBonusFor40.productId,
            [vqCoinsFor75.productId] = vqBonusFor75.productId,
        };

    public static readonly IReadOnlyDictionary<string, string> bonusProductToBaseProductMap =
        baseProductToBonusProductMap.ToDictionary(pair => pair.Value, pair => pair.Key);

    private static InAppProduct Add(string code, decimal revenueInUsd, bool shop = false, bool delayed = false)
    {
        var product = new InAppProduct(Prefix + code, shop, delayed, revenueInUsd);
        all.Add(product);
        return product;
    }

    private static InAppProduct AddOffer(decimal usd)
    {
        var product = Add("io_" + usd.ToString(CultureInfo.InvariantCulture).Replace('.', '_'), usd, delayed: true);
        offers.Add(product);
        return product;
    }
}
