/*
 * Builds the product catalogue once, when the class is initialised, and offers it as lists and
 * lookup maps. Add creates a product and appends it to all; AddOffer goes through Add and appends
 * to offers too. The maps are made from the filled lists, so the order of declarations matters:
 * lists first, products next, maps last. A product declared below the maps would show up in
 * products but be missing from productMap.
 */
namespace Vesperine.Commerce;

/// <summary>The fixed catalogue of everything the game sells.</summary>
public static class InAppProducts
{
    // Filled by the initialisers below, which run in the order written: that is the catalogue's order.
    private static readonly List<InAppProduct> all = [];
    /// <summary>
    /// The part of the catalogue made by AddOffer. Both lists must stay above the first product: an
    /// initialiser that ran earlier would find them null and throw, and the class could not be used
    /// at all.
    /// </summary>
    private static readonly List<InAppProduct> offers = [];

    /// <summary>
    /// This group is flagged shop and not delayed. The test product has a revenue of 0 and no bonus
    /// counterpart in the map below.
    /// </summary>
    public static readonly InAppProduct vqTest = Add("vq.test", 0m, shop: true);
    /// <summary>
    /// The number in an id is not the exact revenue here: vq.coins_for_5 is entered with 5.99. In
    /// the offers further down the two agree.
    /// </summary>
    public static readonly InAppProduct vqCoinsFor1 = Add("vq.coins_for_1", 1.19m, shop: true);
    public static readonly InAppProduct vqCoinsFor5 = Add("vq.coins_for_5", 5.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor10 = Add("vq.coins_for_10", 11.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor20 = Add("vq.coins_for_20", 23.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor40 = Add("vq.coins_for_40", 47.99m, shop: true);
    public static readonly InAppProduct vqCoinsFor75 = Add("vq.coins_for_75", 89.99m, shop: true);

    /// <summary>
    /// Each bonus product has the revenue of the coin pack with the same number, 1.19 for the first
    /// pair, but is delayed instead of shop. A new pair also needs an entry in
    /// baseProductToBonusProductMap.
    /// </summary>
    public static readonly InAppProduct vqBonusFor1 = Add("vq.bonus_for_1", 1.19m, delayed: true);
    public static readonly InAppProduct vqBonusFor5 = Add("vq.bonus_for_5", 5.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor10 = Add("vq.bonus_for_10", 11.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor20 = Add("vq.bonus_for_20", 23.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor40 = Add("vq.bonus_for_40", 47.99m, delayed: true);
    public static readonly InAppProduct vqBonusFor75 = Add("vq.bonus_for_75", 89.99m, delayed: true);

    /// <summary>
    /// Neither flag is set for the piggy products and the season pass, so code that sorts by shop
    /// and delayed has to allow for a third case.
    /// </summary>
    public static readonly InAppProduct vqPiggyFor3 = Add("vq.piggy_for_3", 3.49m);
    public static readonly InAppProduct vqPiggyFor5 = Add("vq.piggy_for_5", 5.99m);
    public static readonly InAppProduct vqPiggyFor10 = Add("vq.piggy_for_10", 11.99m);
    public static readonly InAppProduct vqPiggyFor12 = Add("vq.piggy_for_12", 13.99m);
    public static readonly InAppProduct vqSeasonPass = Add("vq.seasonpass_for_5", 5.99m);

    /// <summary>
    /// From here to vqIo250 each product is delayed and stands in both lists. Apart from 1.5 the
    /// amounts rise by one dollar up to 20, then in wider steps: 23 follows 20, so an id such as
    /// vq.io_21 is in no map.
    /// </summary>
    public static readonly InAppProduct vqIo1 = AddOffer("vq.io_1", 1m);
    public static readonly InAppProduct vqIo1_5 = AddOffer("vq.io_1_5", 1.5m);
    public static readonly InAppProduct vqIo2 = AddOffer("vq.io_2", 2m);
    public static readonly InAppProduct vqIo3 = AddOffer("vq.io_3", 3m);
    public static readonly InAppProduct vqIo4 = AddOffer("vq.io_4", 4m);
    public static readonly InAppProduct vqIo5 = AddOffer("vq.io_5", 5m);
    public static readonly InAppProduct vqIo6 = AddOffer("vq.io_6", 6m);
    public static readonly InAppProduct vqIo7 = AddOffer("vq.io_7", 7m);
    public static readonly InAppProduct vqIo8 = AddOffer("vq.io_8", 8m);
    public static readonly InAppProduct vqIo9 = AddOffer("vq.io_9", 9m);
    public static readonly InAppProduct vqIo10 = AddOffer("vq.io_10", 10m);
    public static readonly InAppProduct vqIo11 = AddOffer("vq.io_11", 11m);
    public static readonly InAppProduct vqIo12 = AddOffer("vq.io_12", 12m);
    public static readonly InAppProduct vqIo13 = AddOffer("vq.io_13", 13m);
    public static readonly InAppProduct vqIo14 = AddOffer("vq.io_14", 14m);
    public static readonly InAppProduct vqIo15 = AddOffer("vq.io_15", 15m);
    public static readonly InAppProduct vqIo16 = AddOffer("vq.io_16", 16m);
    public static readonly InAppProduct vqIo17 = AddOffer("vq.io_17", 17m);
    public static readonly InAppProduct vqIo18 = AddOffer("vq.io_18", 18m);
    public static readonly InAppProduct vqIo19 = AddOffer("vq.io_19", 19m);
    public static readonly InAppProduct vqIo20 = AddOffer("vq.io_20", 20m);
    public static readonly InAppProduct vqIo23 = AddOffer("vq.io_23", 23m);
    public static readonly InAppProduct vqIo25 = AddOffer("vq.io_25", 25m);
    public static readonly InAppProduct vqIo28 = AddOffer("vq.io_28", 28m);
    public static readonly InAppProduct vqIo30 = AddOffer("vq.io_30", 30m);
    public static readonly InAppProduct vqIo33 = AddOffer("vq.io_33", 33m);
    public static readonly InAppProduct vqIo35 = AddOffer("vq.io_35", 35m);
    public static readonly InAppProduct vqIo40 = AddOffer("vq.io_40", 40m);
    public static readonly InAppProduct vqIo45 = AddOffer("vq.io_45", 45m);
    public static readonly InAppProduct vqIo50 = AddOffer("vq.io_50", 50m);
    public static readonly InAppProduct vqIo55 = AddOffer("vq.io_55", 55m);
    public static readonly InAppProduct vqIo60 = AddOffer("vq.io_60", 60m);
    public static readonly InAppProduct vqIo65 = AddOffer("vq.io_65", 65m);
    public static readonly InAppProduct vqIo70 = AddOffer("vq.io_70", 70m);
    public static readonly InAppProduct vqIo80 = AddOffer("vq.io_80", 80m);
    public static readonly InAppProduct vqIo90 = AddOffer("vq.io_90", 90m);
    public static readonly InAppProduct vqIo100 = AddOffer("vq.io_100", 100m);
    public static readonly InAppProduct vqIo110 = AddOffer("vq.io_110", 110m);
    public static readonly InAppProduct vqIo120 = AddOffer("vq.io_120", 120m);
    public static readonly InAppProduct vqIo150 = AddOffer("vq.io_150", 150m);
    public static readonly InAppProduct vqIo170 = AddOffer("vq.io_170", 170m);
    public static readonly InAppProduct vqIo200 = AddOffer("vq.io_200", 200m);
    public static readonly InAppProduct vqIo250 = AddOffer("vq.io_250", 250m);

    /// <summary>
    /// The same list object as all under a read-only type, not a copy, in order from vqTest to
    /// vqIo250.
    /// </summary>
    public static readonly IReadOnlyList<InAppProduct> products = all;

    /// <summary>The products that the offer service may sell.</summary>
    public static readonly IReadOnlyList<InAppProduct> incymoProducts = offers;

    /// <summary>
    /// Copied from all at this point, so it must stay below the last product. Ids have to be
    /// unique: a repeated one makes ToDictionary throw and the class fail to initialise.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, InAppProduct> productMap = all.ToDictionary(iap => iap.productId);

    /// <summary>Offer products are <c>delayed</c> too, so ask this map first.</summary>
    public static readonly IReadOnlyDictionary<string, InAppProduct> incymoProductMap = offers.ToDictionary(iap => iap.productId);

    /// <summary>
    /// Links coin packs to bonus products by id, so vq.coins_for_5 leads to vq.bonus_for_5. Not
    /// every shop product is a key: vqTest is absent, and indexing with its id would throw.
    /// </summary>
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

    /// <summary>
    /// The same pairs turned round, so vq.bonus_for_5 leads back to vq.coins_for_5. It follows the
    /// map above by itself, but two packs sharing one bonus product would repeat a key and throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> bonusProductToBaseProductMap =
        baseProductToBonusProductMap.ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>
    /// Registers the product as well as creating it, so the order of calls is the order of the
    /// list. Flags that aren't named stay false. The revenue comes before the flags here but last
    /// in the InAppProduct constructor.
    /// </summary>
    private static InAppProduct Add(string productId, decimal revenueInUsd, bool shop = false, bool delayed = false)
    {
        var product = new InAppProduct(productId, shop, delayed, revenueInUsd);
        all.Add(product);
        return product;
    }

    /// <summary>An offer product's id names its revenue in dollars, "vq.io_1_5" for 1.5.</summary>
    private static InAppProduct AddOffer(string productId, decimal revenueInUsd)
    {
        // Add has already put the offer into all, so it is found through products and productMap
        // too. The delayed flag alone doesn't tell an offer from a bonus product such as
        // vqBonusFor1; membership of offers does.
        var product = Add(productId, revenueInUsd, delayed: true);
        offers.Add(product);
        return product;
    }
}
