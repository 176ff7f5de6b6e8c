namespace Vesperine.Backend.Payments;

/// <summary>Every accepted store transaction, once.</summary>
public sealed class PurchaseLedger
{
    private readonly Database database;
    private readonly TimeProvider clock;

    internal PurchaseLedger(Database database, TimeProvider clock)
    {
        this.database = database;
        this.clock = clock;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS purchases (
                store TEXT NOT NULL,
                transaction_id TEXT NOT NULL,
                player_id TEXT NOT NULL,
                product_id TEXT NOT NULL,
                time INTEGER NOT NULL,
                PRIMARY KEY (store, transaction_id));
            CREATE INDEX IF NOT EXISTS purchases_by_player ON purchases (player_id);
            """);
    }

    /// <summary>What the player has bought, oldest first: ever, or within the given time before now.</summary>
    public List<Product> BoughtBy(string playerId, TimeSpan? within = null)
    {
        var since = (clock.GetUtcNow() - within)?.ToUnixTimeSeconds() ?? long.MinValue;
        return database.Query(
            $"SELECT product_id FROM purchases WHERE player_id = {playerId} AND time >= {since} ORDER BY rowid",
            row => Catalogue.Find(row.GetString(0)) ?? new Product(row.GetString(0), 0));
    }

    /// <summary>Whether the purchase is of a known product, and nobody else has shown its receipt.</summary>
    internal bool Accepts(string playerId, StorePurchase purchase)
    {
        var owner = database.Text(
            $"SELECT player_id FROM purchases WHERE store = {purchase.Store} AND transaction_id = {purchase.TransactionId}");
        return Catalogue.Find(purchase.ProductId) is not null && (owner is null || owner == playerId);
    }

    /// <summary>A repeat by the same player is accepted and changes nothing: the first answer may have been lost.</summary>
    internal bool TryRecord(string playerId, StorePurchase purchase) => database.InTransaction(() =>
    {
        if (!Accepts(playerId, purchase))
        {
            return false;
        }

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        database.Execute($"""
            INSERT OR IGNORE INTO purchases (store, transaction_id, player_id, product_id, time)
            VALUES ({purchase.Store}, {purchase.TransactionId}, {playerId}, {purchase.ProductId}, {now})
            """);
        return true;
    });
}
