using System.Text.Json;

namespace Vesperine.Backend.Players;

/// <summary>Something for the game to execute once: "inAppPurchase", "rewardItems" or "assignCompetitionGroup".</summary>
public sealed record PushedCommand(string Id, string Name, object Data);

/// <summary>The commands that wait for each player, until one of the player's records shows them executed.</summary>
public sealed class CommandQueue
{
    /// <summary>The game remembers only this many ids; with more in one reply, a repeat of the first would run twice.</summary>
    internal const int MaxInOneReply = 10;

    private readonly Database database;

    internal CommandQueue(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS commands (
                position INTEGER PRIMARY KEY,
                player_id TEXT NOT NULL,
                id TEXT NOT NULL,
                name TEXT NOT NULL,
                data TEXT NOT NULL,
                executed INTEGER NOT NULL DEFAULT 0,
                UNIQUE (player_id, id))
            """);
    }

    /// <summary>Does nothing if the player has ever been sent a command with the same id.</summary>
    public void Push(string playerId, PushedCommand command) => database.Execute($"""
        INSERT OR IGNORE INTO commands (player_id, id, name, data)
        VALUES ({playerId}, {command.Id}, {command.Name}, {Wire.Write(command.Data)})
        """);

    internal void MarkExecuted(PlayerRecord record)
    {
        foreach (var id in record.ExecutedCommandIds)
        {
            database.Execute(
                $"UPDATE commands SET executed = 1 WHERE player_id = {record.UserId} AND id = {id} AND NOT executed");
        }
    }

    internal List<PushedCommand> Waiting(string playerId) => database.Query(
        $"""
        SELECT id, name, data FROM commands
        WHERE player_id = {playerId} AND NOT executed
        ORDER BY position LIMIT {MaxInOneReply}
        """,
        row => new PushedCommand(row.GetString(0), row.GetString(1), JsonElement.Parse(row.GetString(2))));
}
