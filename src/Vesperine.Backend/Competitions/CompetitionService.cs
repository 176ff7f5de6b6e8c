/*
 * Answers two leaderboard requests, one for scores and one for names and portraits. Both go
 * through Table, which finds the player from the verified Auth and returns the group's rows only
 * if that player has one among them.
 */
using Vesperine.Backend.Players;

namespace Vesperine.Backend.Competitions;

/// <summary>Shows a group's leaderboard to its members.</summary>
internal sealed class CompetitionService(KeySettings keys, PlayerStore players, CompetitionGroups groups) : IService
{
    public void Map(IEndpointRouteBuilder routes)
    {
        // ToDictionary throws on a repeated id; rivals' ids end in their seat number, which keeps
        // them distinct.
        routes.MapPostJson<GroupRequest>("/api/v1/competition_group-scores", request => new
        {
            scores = Table(request).ToDictionary(row => row.Id, row => row.Score),
        });
        routes.MapPostJson<GroupRequest>("/api/v1/competition_group-players", request => new
        {
            players = Table(request)
                .ToDictionary(row => row.Id, row => new { row.Nick, fbUserId = row.FacebookId, row.AvatarEmbedded }),
        });
    }

    private List<Competitor> Table(GroupRequest request)
    {
        var playerId = players.PlayerIdOf(Auth.Verify(request.Auth, keys));
        var table = groups.Table(request.GroupId);
        // An unknown group has an empty table, so it is refused just like a group that the player
        // isn't in.
        return table.Exists(row => row.Id == playerId)
            ? table
            : throw RequestRefusedException.Forbidden("Not a member of the group");
    }

    private sealed record GroupRequest(string GroupId, Auth? Auth = null);
}
