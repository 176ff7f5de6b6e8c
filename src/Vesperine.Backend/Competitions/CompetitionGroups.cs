using System.Globalization;
using Vesperine.Backend.Events;
using Vesperine.Backend.Players;

namespace Vesperine.Backend.Competitions;

/// <summary>
/// Forms the groups of the competitions and keeps their scores. The game never asks to join: both follow its uploads.
/// </summary>
internal sealed class CompetitionGroups
{
    // The characters of a nick that the other members are sent: the game's name field takes no more, and no row shows more.
    // The player's own record keeps the nick as it was uploaded.
    private const int MaxNickCharacters = 12;

    // A Facebook user id is a number of a few digits; a longer one can't be one, and the row shows a made-up face instead.
    private const int MaxFacebookIdChars = 64;

    private readonly Database database;
    private readonly EventSchedule schedule;
    private readonly TimeProvider clock;
    private readonly Random chance;

    /// <param name="chance">Drawn from only inside the database's transaction, one request at a time.</param>
    public CompetitionGroups(Database database, EventSchedule schedule, TimeProvider clock, Random chance)
    {
        this.database = database;
        this.schedule = schedule;
        this.clock = clock;
        this.chance = chance;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS competition_groups (
                id TEXT PRIMARY KEY,
                competition_id INTEGER NOT NULL,
                league INTEGER NOT NULL,
                size INTEGER NOT NULL,
                counts_stars INTEGER NOT NULL,
                formed INTEGER NOT NULL,
                pass INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS competitors (
                player_id TEXT NOT NULL,
                competition_id INTEGER NOT NULL,
                group_id TEXT NOT NULL,
                score INTEGER NOT NULL DEFAULT 0,
                nick TEXT,
                facebook_id TEXT,
                avatar INTEGER,
                PRIMARY KEY (player_id, competition_id));
            CREATE INDEX IF NOT EXISTS competitors_by_group ON competitors (group_id);
            """);
    }

    /// <summary>Seats the player in each running competition that they have qualified for, and updates their rows.</summary>
    public void TakeScores(PlayerRecord record)
    {
        var now = clock.GetUtcNow();
        foreach (var (occurrence, entry) in RunningEntries(record, now))
        {
            var rules = Competition.Of(occurrence);

            // Our own seating decides, not the record's: that may name a group which another server formed.
            if (GroupIdOf(record, entry) is null && now <= occurrence.Pass && entry.Score >= rules.MinGoal.Goal)
            {
                var league = Math.Clamp(record.LeagueIn(rules.Kind), 1, rules.Leagues.Length);
                var groupId = GroupWithRoom(occurrence, league) ?? Form(occurrence, rules, league, now);
                database.Execute($"""
                    INSERT INTO competitors (player_id, competition_id, group_id)
                    VALUES ({record.UserId}, {entry.Id}, {groupId})
                    """);
            }

            database.Execute($"""
                UPDATE competitors
                SET score = {entry.Score}, nick = {ShownNick(record.Nick)},
                    facebook_id = {ShownFacebookId(record.FacebookId)}, avatar = {record.AvatarEmbedded}
                WHERE player_id = {record.UserId} AND competition_id = {entry.Id}
                """);
        }
    }

    /// <summary>A command for each of the player's groups that the record doesn't show yet.</summary>
    public IEnumerable<PushedCommand> AssignmentsFor(PlayerRecord record)
    {
        foreach (var (_, entry) in RunningEntries(record, clock.GetUtcNow()))
        {
            if (GroupIdOf(record, entry) is { } groupId && groupId != entry.GroupId)
            {
                var data = new { competitionId = entry.Id, groupId };
                var command = new PushedCommand($"join-{groupId}", "assignCompetitionGroup", data);
                if (!record.ExecutedCommandIds.Contains(command.Id))
                {
                    yield return command;
                }
            }
        }
    }

    /// <summary>The group's rows as they stand now; none for a group that doesn't exist.</summary>
    public List<Competitor> Table(string groupId)
    {
        var table = database.Query(
            $"SELECT player_id, score, nick, facebook_id, avatar FROM competitors WHERE group_id = {groupId}",
            row => new Competitor(
                row.GetString(0),
                row.GetInt32(1),
                ShownNick(row[2] as string),
                ShownFacebookId(row[3] as string),
                (int?)(row[4] as long?)));

        if (Find(groupId) is { } group)
        {
            var now = clock.GetUtcNow();
            table.AddRange(Enumerable.Range(0, group.Size - table.Count).Select(seat => Rivals.InSeat(group, seat, now)));
        }

        return table;
    }

    // Counted as a reader counts them: a letter with its accents, or an emoji, is one.
    private static string? ShownNick(string? nick)
    {
        var end = 0;
        for (var taken = 0; taken < MaxNickCharacters && end < nick?.Length; taken++)
        {
            end += StringInfo.GetNextTextElementLength(nick!, end);
        }

        return nick?.Length > end ? nick[..end] : nick;
    }

    private static string? ShownFacebookId(string? id) => id?.Length > MaxFacebookIdChars ? null : id;

    private IEnumerable<(Occurrence, PlayerRecord.CompetitionEntry)> RunningEntries(PlayerRecord record, DateTimeOffset now) =>
        from occurrence in schedule.Between(now, now)
        where occurrence.Series.Type == Competition.EventType
        join entry in record.Competitions.DistinctBy(entry => entry.Id) on occurrence.Id equals entry.Id
        select (occurrence, entry);

    private string? GroupIdOf(PlayerRecord record, PlayerRecord.CompetitionEntry entry) =>
        database.Text($"SELECT group_id FROM competitors WHERE player_id = {record.UserId} AND competition_id = {entry.Id}");

    private string? GroupWithRoom(Occurrence occurrence, int league) => database.Text($"""
        SELECT id FROM competition_groups
        WHERE competition_id = {occurrence.Id} AND league = {league}
            AND size > (SELECT COUNT(*) FROM competitors WHERE group_id = competition_groups.id)
        """);

    private string Form(Occurrence occurrence, Competition rules, int league, DateTimeOffset now)
    {
        var bytes = new byte[16];
        chance.NextBytes(bytes);
        var id = Convert.ToHexStringLower(bytes);
        database.Execute($"""
            INSERT INTO competition_groups (id, competition_id, league, size, counts_stars, formed, pass)
            VALUES ({id}, {occurrence.Id}, {league}, {rules.GroupSize}, {rules.CountsStars},
                {now.ToUnixTimeSeconds()}, {occurrence.Pass.ToUnixTimeSeconds()})
            """);
        return id;
    }

    private Group? Find(string id) => database.Query(
        $"SELECT league, size, counts_stars, formed, pass FROM competition_groups WHERE id = {id}",
        row => new Group(
            id,
            row.GetInt32(0),
            row.GetInt32(1),
            row.GetBoolean(2),
            DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(3)),
            DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(4)))).FirstOrDefault();
}
