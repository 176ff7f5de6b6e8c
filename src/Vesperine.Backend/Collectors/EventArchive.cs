using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vesperine.Backend.Collectors;

/// <summary>
/// The newest analytics events of each source, each stored once however often it is sent. A source keeps at most so many
/// events and so many bytes of them, whichever it reaches first.
/// </summary>
public sealed class EventArchive
{
    // No event of the game comes near it.
    private const int MaxEventChars = 64 * 1024;

    private readonly Database database;
    private readonly int capacity;
    private readonly long byteCapacity;

    internal EventArchive(Database database, int capacity, long byteCapacity)
    {
        this.database = database;
        this.capacity = capacity;
        this.byteCapacity = byteCapacity;
        database.InTransaction(() =>
        {
            var sized = database.Number($"SELECT COUNT(*) FROM sqlite_master WHERE name = 'analytics_sizes'") > 0;
            database.Execute($"""
                CREATE TABLE IF NOT EXISTS analytics_events (
                    source TEXT NOT NULL,
                    position INTEGER NOT NULL,
                    identity TEXT NOT NULL,
                    event TEXT NOT NULL,
                    PRIMARY KEY (source, position),
                    UNIQUE (source, identity));
                CREATE TABLE IF NOT EXISTS analytics_sizes (
                    source TEXT PRIMARY KEY,
                    bytes INTEGER NOT NULL);
                CREATE TRIGGER IF NOT EXISTS analytics_event_added AFTER INSERT ON analytics_events BEGIN
                    INSERT INTO analytics_sizes VALUES (new.source, length(CAST(new.event AS BLOB)))
                    ON CONFLICT (source) DO UPDATE SET bytes = bytes + excluded.bytes;
                END;
                CREATE TRIGGER IF NOT EXISTS analytics_event_removed AFTER DELETE ON analytics_events BEGIN
                    UPDATE analytics_sizes SET bytes = bytes - length(CAST(old.event AS BLOB)) WHERE source = old.source;
                END;
                """);

            // An archive from before its sizes were kept adds them up once.
            return sized ? 0 : database.Execute($"""
                INSERT INTO analytics_sizes
                SELECT source, SUM(length(CAST(event AS BLOB))) FROM analytics_events GROUP BY source
                """);
        });
    }

    /// <summary>The stored events, oldest first, as they were sent.</summary>
    public List<JsonElement> From(EventSource source) => database.Query(
        $"SELECT event FROM analytics_events WHERE source = {source.ToString()} ORDER BY position",
        row => JsonElement.Parse(row.GetString(0)));

    /// <summary>Stores all of the events or, if one is malformed, none.</summary>
    /// <returns>How many of them were new.</returns>
    internal int Add(EventSource source, IEnumerable<JsonElement> events) => database.InTransaction(() =>
    {
        var name = source.ToString();
        var before = database.Number($"SELECT MAX(position) FROM analytics_events WHERE source = {name}");
        var last = before;
        foreach (var item in events)
        {
            var (identity, json) = (IdentityOf(item), item.GetRawText());
            if (json.Length <= MaxEventChars)
            {
                last += database.Execute(
                    $"INSERT OR IGNORE INTO analytics_events VALUES ({name}, {last + 1}, {identity}, {json})");
            }
        }

        database.Execute($"DELETE FROM analytics_events WHERE source = {name} AND position <= {last - capacity}");
        while (database.Number($"SELECT bytes FROM analytics_sizes WHERE source = {name}") > byteCapacity)
        {
            database.Execute($"""
                DELETE FROM analytics_events WHERE source = {name}
                    AND position = (SELECT MIN(position) FROM analytics_events WHERE source = {name})
                """);
        }

        return (int)(last - before);
    });

    // Picture statistics have no uuid, but their text holds the player and a running number.
    private static string IdentityOf(JsonElement item)
    {
        var bytes = Encoding.UTF8.GetBytes(item.GetRawText());
        return Wire.Read<Header>(bytes).Uuid ?? Convert.ToHexString(SHA256.HashData(bytes));
    }

    private sealed record Header(long EventId, string EventType, string? Uuid = null);
}
