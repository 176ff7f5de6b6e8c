/*
 * Keeps the leaderboard of a real competition group in memory and refreshes it from the game
 * server at most about once a minute after a success. LazyUpdateScoreTable is the way in: it
 * returns the cached list or asks for scores, then for players if a score names an unknown one,
 * and then sorts and announces the table. The steps share tableMap, which gathers the players seen
 * so far, and members, which names those who count now. GetInstance hands out one service per
 * group, so its callers share this cache.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>
/// A group's leaderboard from the game server. Players are fetched only when the scores name a new one, and the table holds
/// the members that the last scores name: a rival whose seat a joining player took is gone from it, as from the server's.
/// </summary>
public sealed class CompetitionServiceImpl : CompetitionService
{
    public const int lazyUpdateTimeoutSeconds = 60;

    private static readonly Log log = Log.create(nameof(CompetitionServiceImpl));
    private static readonly Dictionary<string, CompetitionServiceImpl> instances = [];

    private readonly HappeningMeta happeningMeta;
    private readonly string groupId;
    /// <summary>
    /// Rows are added or replaced here but not removed; members decides which of them reach the
    /// sorted table.
    /// </summary>
    private readonly Dictionary<string, CompetitionTableRow> tableMap = [];
    private HashSet<string> members = [];
    private IReadOnlyList<CompetitionTableRow> sortedTable = [];
    /// <summary>
    /// Starts at 0, so the first call goes to the server.
    /// </summary>
    private long nextLazyUpdateTime;

    private CompetitionServiceImpl(HappeningMeta happeningMeta, string groupId)
    {
        this.happeningMeta = happeningMeta;
        this.groupId = groupId;
    }

    public IReadOnlyList<CompetitionTableRow> GetSortedTable => sortedTable;

    public static CompetitionService GetInstance(App app, HappeningMeta meta, string groupId)
    {
        // Test competitions are served from the device and looked up by the meta's id, so the
        // group id plays no part there.
        if (meta.fake)
        {
            return FakeCompetitionService.GetInstance(app, meta);
        }

        return instances.GetValueOrDefault(groupId) ?? (instances[groupId] = new(meta, groupId));
    }

    public Async<IReadOnlyList<CompetitionTableRow>> LazyUpdateScoreTable()
    {
        log.info("LazyUpdateScoreTable");
        var now = ServerTime.GetTimeUnixSeconds();
        if (now < nextLazyUpdateTime)
        {
            return Async.FromResult(sortedTable);
        }

        return Logged(UpdateScoreTable).AndThen(rows =>
        {
            // The minute counts from the call, not the reply: asked at 1000 and answered at 1003,
            // the table is stale again at 1060. A failed refresh does not get here, so the next
            // call tries again at once.
            nextLazyUpdateTime = now + lazyUpdateTimeoutSeconds;
            return rows;
        });
    }

    private Async<IReadOnlyList<CompetitionTableRow>> UpdateScoreTable()
    {
        log.info("UpdateScoreTable");
        log.info("UpdateScoresAndPlayers");
        // Scores come first because they tell whether players must be fetched at all. A reply
        // without scores counts as an empty group and gives an empty table.
        return Post<CmpGroupScoresReq, CmpGroupScoresResp>("/api/v1/competition_group-scores", new() { groupId = groupId })
            .FollowedBy(reply => Logged(() => UpdateScores(reply.scores ?? [])))
            .AndThen(() =>
            {
                log.info("UpdateScoresAndPlayers.FollowedBy");
                return UpdateSortedTable();
            });
    }

    private Async<Unit> UpdateScores(Dictionary<string, double> scores)
    {
        log.info("UpdateScoreTable - scoreResult");
        // Replaced as a whole, so a player whom the new scores leave out drops from the table even
        // though tableMap keeps the row.
        members = [.. scores.Keys];
        foreach (var (userId, score) in scores.Where(entry => tableMap.ContainsKey(entry.Key)))
        {
            // The cast cuts the fraction off, so 1250.9 is shown as 1250.
            tableMap[userId] = tableMap[userId] with { score = (int)score };
        }

        // One unknown id is enough to fetch the whole group. An id that the players' reply lacks
        // too stays out of the table and causes another fetch at the next refresh.
        return scores.Keys.All(tableMap.ContainsKey) ? Async.Ready : UpdatePlayers(scores);
    }

    private Async<Unit> UpdatePlayers(Dictionary<string, double> scores)
    {
        log.info("UpdatePlayers");
        return Post<CmpGroupPlayersReq, CmpGroupPlayersResp>("/api/v1/competition_group-players", new() { groupId = groupId })
            .AndThen(reply =>
            {
                log.info("UpdatePlayers - playerResult");
                foreach (var (userId, player) in reply.players ?? [])
                {
                    // Known players are replaced as well, which renews nick and avatar. A player
                    // without a score gets 0 here but is not in members, so the row stays hidden.
                    tableMap[userId] = new()
                    {
                        userId = userId,
                        fbUserId = player.fbUserId,
                        nick = player.nick,
                        avatarEmbedded = player.avatarEmbedded,
                        cheater = player.c ?? false,
                        score = (int)scores.GetValueOrDefault(userId),
                    };
                }
            });
    }

    private IReadOnlyList<CompetitionTableRow> UpdateSortedTable()
    {
        log.info("UpdateSortedTable");
        // A new list is built each time and stored before the event goes out, so a listener that
        // reads GetSortedTable gets the rows the event carries.
        sortedTable = [.. tableMap.Values.Where(row => members.Contains(row.userId)).OrderByDescending(row => row.score)];
        UIEventManager.OnEvent(new CompetitionTableUpdatedEvent(happeningMeta, sortedTable));
        return sortedTable;
    }

    private static Async<TReply> Post<TRequest, TReply>(string path, TRequest request)
        where TRequest : BaseAuthReq =>
        EngineHttpClient.instance.PostJson<TRequest, TReply>(
            Constants.gameServerBaseUrl + path, SyncService.instance.WithAuth(request));

    /// <summary>Turns an error while a step is built into a failure, so that the caller always hears back.</summary>
    private static Async<T> Logged<T>(Func<Async<T>> step)
    {
        // Only an error thrown before the step returns is caught here; a request that fails later
        // carries its failure in the returned value.
        try
        {
            return step();
        }
        catch (Exception e)
        {
            log.error("Error: ", e);
            return Async.FromException<T>(e);
        }
    }
}

/// <summary>Asks for a group's scores.</summary>
public sealed class CmpGroupScoresReq : BaseAuthReq
{
    public string? groupId;
}

/// <summary>A group's scores by user id.</summary>
public sealed class CmpGroupScoresResp
{
    public Dictionary<string, double>? scores;
}

/// <summary>Asks for a group's players.</summary>
public sealed class CmpGroupPlayersReq : BaseAuthReq
{
    public string? groupId;
}

/// <summary>A group's players by user id.</summary>
public sealed class CmpGroupPlayersResp
{
    public Dictionary<string, CmpGroupPlayerDto>? players;
}

/// <summary>A member of a group; <c>c</c> marks a cheater.</summary>
public sealed class CmpGroupPlayerDto
{
    public string? nick;
    public string? fbUserId;
    public int? avatarEmbedded;
    public bool? c;
}
