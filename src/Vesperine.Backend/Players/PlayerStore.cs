namespace Vesperine.Backend.Players;

/// <summary>The last record that each player uploaded, and the account that it belongs to.</summary>
public sealed class PlayerStore
{
    private readonly Database database;

    internal PlayerStore(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS players (
                upload INTEGER PRIMARY KEY AUTOINCREMENT,
                id TEXT NOT NULL UNIQUE,
                account TEXT NOT NULL,
                facebook_id TEXT,
                level INTEGER NOT NULL,
                score INTEGER NOT NULL,
                record TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS players_by_account ON players (account);
            CREATE INDEX IF NOT EXISTS players_by_facebook_id ON players (facebook_id);
            """);
    }

    public PlayerRecord? Find(string playerId) => Parse(database.Text($"SELECT record FROM players WHERE id = {playerId}"));

    /// <summary>The id of the record that the account uploaded last; the account's own id before its first upload.</summary>
    internal string PlayerIdOf(Account account) =>
        database.Text($"SELECT id FROM players WHERE account = {account.Id} ORDER BY upload DESC") ?? account.Id;

    /// <summary>The furthest record of a Facebook user, if it is strictly ahead of <paramref name="progress"/>.</summary>
    internal PlayerRecord? FindAhead(string? facebookId, Progress progress) => Parse(database.Text($"""
        SELECT record FROM players
        WHERE facebook_id = {facebookId} AND (level, score) > ({progress.Level}, {progress.Score})
        ORDER BY level DESC, score DESC LIMIT 1
        """));

    /// <summary>The last write wins, whatever its progress. Refuses a record that is not the account's with 403.</summary>
    internal void Save(Account account, PlayerRecord record)
    {
        if (!Owns(account, record.UserId))
        {
            throw RequestRefusedException.Forbidden("The record is another player's");
        }

        database.Execute($"""
            INSERT OR REPLACE INTO players (id, account, facebook_id, level, score, record)
            VALUES ({record.UserId}, {account.Id}, {record.FacebookId},
                {record.Progress.Level}, {record.Progress.Score}, {record.Json})
            """);
    }

    private static PlayerRecord? Parse(string? json) => json is null ? null : new PlayerRecord(json);

    private bool Owns(Account account, string playerId) =>
        playerId == account.Id || (account.MayAdoptRecord && !BelongsToAnother(account, playerId));

    private bool BelongsToAnother(Account account, string playerId) =>
        database.Number($"SELECT COUNT(*) FROM players WHERE id = {playerId} AND account != {account.Id}") > 0;
}
