namespace Vesperine.Play;

/// <summary>One collection: the pieces that it needs and the coins that it pays.</summary>
public sealed class CollectionMeta
{
    private static readonly Log log = Log.create<CollectionMeta>();

    public readonly int id;
    public readonly int shelfId;

    /// <summary>The place on the shelf, from 1.</summary>
    public readonly int number;
    public readonly int pieces;
    public readonly int coins;

    /// <summary>The chance that a difference hides one of its pieces.</summary>
    public readonly float probability;

    public CollectionMeta(int id, int shelfId, int number, int pieces, int coins, float probability)
    {
        this.id = id;
        this.shelfId = shelfId;
        this.number = number;
        this.pieces = pieces;
        this.coins = coins;
        this.probability = probability;
        Validate();
    }

    public Art icon => CollectionMetas.CollectionIcon(id);

    public void Validate()
    {
        var place = $"shelfIf:{shelfId}, number:{number}";
        WarnIf(shelfId <= 0, $"Invalid shelfId for {place}");
        WarnIf(number is < 1 or > CollectionMetas.picsPerShelf, $"Invalid number for {place}");
        WarnIf(pieces <= 0, $"Invalid pieces for {place}, pieces:{pieces}");
        WarnIf(coins <= 0, $"Invalid coins for {place}, coins:{coins}");
        WarnIf(probability is <= 0 or >= 1, $"Invalid probability for {place}, probability:{probability}");
    }

    private static void WarnIf(bool faulty, string message)
    {
        if (faulty)
        {
            log.warn(message);
        }
    }
}
