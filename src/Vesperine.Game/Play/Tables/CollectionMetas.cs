/*
 * Loads the collection table once and answers lookups by collection or shelf id. Init must run
 * before the lookups; it takes four collections from each row and numbers them in file order,
 * while the shelf id is read from the row.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Play;

/// <summary>The collection table: one shelf of four collections to a row, in shelf order.</summary>
public static class CollectionMetas
{
    public const string csvFilePath = "collections";
    public const int minLevel = 3;
    public const int picsPerShelf = 4;
    public const int startCollection = 1;
    public const int startShelf = 1;

    private static readonly Dictionary<int, CollectionMeta> metas = [];
    private static readonly Dictionary<int, int> shelfCoins = [];

    public static bool initialized { get; private set; }
    public static int maxCollectionId { get; private set; }
    public static int maxShelfId { get; private set; }

    public static void Init()
    {
        // Ids continue from the number already stored, so a second run would add the collections
        // again under new ids.
        Requirements.Require(!initialized, "Already initialized");

        var table = CsvTable.Load(csvFilePath);
        var shelf = table.Column("shelf");
        // Expects pieces1 to pieces4, and likewise for the coins; a missing column throws before
        // any row is stored.
        var pieces = table.Columns("pieces", picsPerShelf);
        var coins = table.Columns("coins", picsPerShelf);
        var probability = table.Column("probability");
        var coinsForShelf = table.Column("shelfCoins");

        foreach (var row in table.rows)
        {
            var shelfId = CommonUtils.GetInt(row[shelf]);
            maxShelfId = Math.Max(maxShelfId, shelfId);
            shelfCoins[shelfId] = CommonUtils.GetInt(row[coinsForShelf]);
            for (var place = 0; place < picsPerShelf; place++)
            {
                // The first row gets ids 1 to 4, the second 5 to 8.
                var id = startCollection + metas.Count;
                // The four collections of a row share its one probability.
                metas[id] = new CollectionMeta(
                    id, shelfId, number: place + 1,
                    CommonUtils.GetInt(row[pieces[place]]),
                    CommonUtils.GetInt(row[coins[place]]),
                    CommonUtils.GetFloat(row[probability]));
                maxCollectionId = id;
            }
        }

        initialized = true;
    }

    /// <summary>
    /// Gives null for an unknown id, where GetOrFail throws.
    /// </summary>
    public static CollectionMeta? Get(int collectionId) => metas.GetValueOrDefault(collectionId);

    public static CollectionMeta GetOrFail(int collectionId) =>
        Get(collectionId) ?? throw new InvalidOperationException($"Invalid collectionId: {collectionId}");

    /// <summary>
    /// Throws for a shelf that is not in the table.
    /// </summary>
    public static int GetShelfCoins(int shelfId) => shelfCoins[shelfId];

    /// <summary>
    /// Shelf 3 gives (3 - 1) * 4 + 1 = 9. This is arithmetic without a lookup, so it matches the
    /// loaded ids only while the rows list the shelves from 1 without gaps.
    /// </summary>
    public static int FirstCollectionIdByShelf(int shelfId) => (shelfId - startShelf) * picsPerShelf + startCollection;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The icon of a row of the table; a test loads every row's.")]
    public static Art CollectionIcon(int collectionId) => Art.Named($"Collections/Icons/{collectionId:D3}");
}
