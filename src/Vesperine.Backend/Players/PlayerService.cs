/*
 * Handles the game's requests to load, upload and compare player records, and issues instant-games
 * tickets. An upload is verified, opened and measured first; then, in one transaction, Store saves
 * it and passes it to the command queue, the update notices and the competition groups, which read
 * from it what the game has done. The reply is built only after that, so it reflects the upload.
 * Texts that the game receives as records, commands or developer grants are sealed in signed
 * envelopes.
 */
using System.Globalization;
using System.Text;
using Vesperine.Backend.Competitions;

namespace Vesperine.Backend.Players;

/// <summary>Loads and stores player records, and answers each with the commands that wait for the player.</summary>
internal sealed class PlayerService(
    BackendSettings settings,
    TimeProvider clock,
    Database database,
    PlayerStore players,
    CommandQueue commands,
    CompetitionGroups groups) : IService
{
    private static readonly TimeSpan DeveloperGrantLifetime = TimeSpan.FromDays(1);

    private readonly KeySettings keys = settings.Keys;
    private readonly UpdateNotices notices = new(database, settings.Update);

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Map(IEndpointRouteBuilder routes)
    {
        // The load runs in a transaction as well, because building the reply can write: RewardFor
        // adds a row when it first offers a reward.
        routes.MapPostJson<GetRequest>("/api/v1/player/get-or-create", request => database.InTransaction(() => Get(request)));
        routes.MapPostJson<ApplyRequest>("/api/v1/player/apply", Apply);
        routes.MapPostJson<SignedRequest>("/api/v1/player/update", Update);
        routes.MapPostJson<SignedRequest>("/api/v1/player/check-progress", CheckProgress);
        routes.MapPostJson<InstantGamesLogin>("/api/v1/instant-games/auth", LogInToInstantGames);
    }

    // A new player gets no record: the game makes the first one, and uploads it with its first command.
    private object Get(GetRequest request)
    {
        var account = Auth.Verify(request.Auth, keys);
        // This can differ from the account's own id: a web player who adopted an earlier record
        // keeps that record's id.
        var playerId = players.PlayerIdOf(account);
        return LoadReply(account, playerId, players.Find(playerId), request.ClientVersion);
    }

    // The device's progress stands even against our own copy, which lacks every win that was not uploaded yet.
    // A record is checked and read before the transaction, which other players' requests wait for.
    private object Apply(ApplyRequest request)
    {
        var account = Auth.Verify(request.Auth, keys);
        var uploaded = Uploaded(request.Data);
        return database.InTransaction(() =>
        {
            // Only the progress is taken over; the rest of the upload stays. Level 12 with score
            // 300 is ahead of level 12 with 250, and of level 11 with any score. An upload without
            // a Facebook id matches nothing and is stored as it came.
            var record = players.FindAhead(uploaded.FacebookId, uploaded.Progress) is { } ahead
                ? uploaded.WithProgressOf(ahead)
                : uploaded;
            // Storing comes before the reply, or commands that this record shows as executed would
            // be sent again, and a reward just claimed would be offered again.
            Store(account, record);
            return LoadReply(account, record.UserId, record, request.ClientVersion);
        });
    }

    /// <summary>
    /// Unlike Apply, this stores the record without looking for one that is ahead, and answers with
    /// the time and the commands only.
    /// </summary>
    private object Update(SignedRequest request)
    {
        var account = Auth.Verify(request.Auth, keys);
        var record = Uploaded(request.Data);
        return database.InTransaction(() =>
        {
            Store(account, record);
            return new { time = Now, payload = Payload(record.UserId, record) };
        });
    }

    private object CheckProgress(SignedRequest request)
    {
        Auth.Verify(request.Auth, keys);
        var question = request.Data.Open<ProgressQuestion>(keys);
        // FindAhead looks for strictly greater progress, so equal progress answers false.
        return new { clientProgressIsOutOfDate = players.FindAhead(question.FacebookUserId, question.Progress) is not null };
    }

    /// <summary>
    /// The ticket returned here is what Auth.Verify later opens from the IgAuth member.
    /// </summary>
    private object LogInToInstantGames(InstantGamesLogin request) => string.IsNullOrEmpty(request.SignedPlayerInfo)
        ? throw RequestRefusedException.Forbidden("No player information")
        : new { serverSigned = InstantGamesTicket.Issue(request.SignedPlayerInfo, keys) };

    /// <summary>Refuses a record over the limit with 413, before any of it is stored.</summary>
    private PlayerRecord Uploaded(Envelope data)
    {
        var json = data.Open(keys);
        // The limit counts UTF-8 bytes, not characters: a Cyrillic letter takes two.
        return Encoding.UTF8.GetByteCount(json) <= PlayerRecord.MaxUploadBytes
            ? new PlayerRecord(json)
            : throw RequestRefusedException.TooLarge($"A player record takes at most {PlayerRecord.MaxUploadBytes} bytes");
    }

    private void Store(Account account, PlayerRecord record)
    {
        // Save has to come first: it throws 403 when the record is not the account's, and the
        // steps after it write under the record's user id without checking the owner.
        players.Save(account, record);
        commands.MarkExecuted(record);
        notices.NoteClaim(record);
        groups.TakeScores(record);
    }

    /// <summary>
    /// Without a record, data and afterUpdate are null, but waiting commands and the update popup
    /// are still sent.
    /// </summary>
    private object LoadReply(Account account, string playerId, PlayerRecord? record, string clientVersion) => new
    {
        time = Now,
        userId = playerId,
        data = record is null ? null : Envelope.Seal(record.Json, keys),
        payload = Payload(playerId, record),
        socialUserId = account.SocialId,
        updatePopup = notices.PopupFor(clientVersion),
        afterUpdate = record is null ? null : notices.RewardFor(record, clientVersion),
        developerTools = DeveloperGrant(playerId),
    };

    private Envelope Payload(string playerId, PlayerRecord? record)
    {
        var assignments = record is null ? [] : groups.AssignmentsFor(record);
        // Assignments and queued commands share one limit, assignments first: three assignments
        // leave room for seven commands. Those cut off stay unexecuted in the queue and come with
        // a later reply.
        var due = assignments.Concat(commands.Waiting(playerId)).Take(CommandQueue.MaxInOneReply);
        return Envelope.Seal(Wire.Write(new { commands = due }), keys);
    }

    private Envelope? DeveloperGrant(string playerId)
    {
        if (!settings.DeveloperTools.Contains(playerId))
        {
            return null;
        }

        // The expiry and the player id lie inside the signed text, so neither can be changed
        // without breaking the signature.
        var expires = (clock.GetUtcNow() + DeveloperGrantLifetime).ToString("O", CultureInfo.InvariantCulture);
        return Envelope.Seal(Wire.Write(new { eligible = true, playerId, expires }), keys);
    }

    private sealed record GetRequest(string ClientVersion, Auth? Auth = null);

    private sealed record ApplyRequest(string ClientVersion, Envelope Data, Auth? Auth = null);

    private sealed record SignedRequest(Envelope Data, Auth? Auth = null);

    private sealed record ProgressQuestion(string FacebookUserId, Progress Progress);

    private sealed record InstantGamesLogin(string? SignedPlayerInfo = null);
}
