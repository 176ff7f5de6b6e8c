/*
 * Produces the start-up player by one of several routes. A zero or anonymous player is built on
 * the spot, without the server. Otherwise a local save is sent to the server and takes over its
 * progress; with no save, a web build fetches the player and other builds make up a new id. These
 * last routes end in an InitUserTaskResult, which BuildResult turns into a player, or into none
 * when an update is forced. SetAuth has to come before DoApply and DoGet.
 */
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Decides where the player comes from at start-up: the save file, the game server, both, or neither.</summary>
internal sealed class PlayerLoader(SyncService syncService, Log log)
{
    private const string ZeroPlayerId = "zeroPlayer";
    private const string FakeLocalUserId = "fakeLocalUserId";

    private static JsUserDataDto launchData => Requirements.RequireNotNull(Platform.userData, "UserData is null");

    /// <summary>
    /// The zeroPlayer flag wins over an anonymous platform. Neither kind counts as a first start,
    /// so SdkManager sends no first_open for them. An error thrown while the route is chosen, such
    /// as missing launch data, fails the promise instead of reaching the caller directly.
    /// </summary>
    public Async<InitialLoadResult> Load(bool zeroPlayer) => Guarded(() =>
    {
        if (zeroPlayer || Platform.isAnonymous)
        {
            var player = zeroPlayer ? NewPlayer(ZeroPlayerId) : LoadAnonymousPlayer();
            return Async.FromResult(new InitialLoadResult(player, firstStart: false, data: default));
        }

        // The save is read only where the platform can do without the server. Elsewhere local
        // stays null, and the load goes on as if there were no save.
        var local = Platform.isCanWorkWithoutServer ? SaveFile.Read() : null;
        return (local is null ? GetPlayerFromServer() : MergePlayerWithServer(local)).AndThen(BuildResult);
    });

    /// <summary>Turns an error in building a promise into the failure of that promise.</summary>
    private static Async<T> Guarded<T>(Func<Async<T>> build) => Async.Ready.AndThen(build).FollowedBy(promise => promise);

    private static Player NewPlayer(string? userId) => new(Requirements.RequireNotNull(userId, "userId is null"));

    private static string NewUserId() => Guid.NewGuid().ToString();

    /// <summary>
    /// The id in the save wins unless it counts as missing; only then is the launch or fixed id put
    /// in. With no save, a new player gets that id.
    /// </summary>
    private static Player LoadAnonymousPlayer()
    {
        var userId = Platform.isMv ? launchData.mv?.userId : FakeLocalUserId;
        if (SaveFile.Read() is not { } saved)
        {
            return NewPlayer(userId);
        }

        saved.userId = Player.IsMissingUserId(saved.userId) ? userId : saved.userId;
        return new Player(saved);
    }

    /// <summary>
    /// A null dto means that no stored player was found. A device without a save arrives here with
    /// a fresh id and a null dto, and leaves with a new player and firstStart true, which later
    /// triggers first_open.
    /// </summary>
    private static InitialLoadResult BuildResult(InitUserTaskResult result)
    {
        var (userId, dto, data) = result;
        CrashReports.SetMetadata("userId", userId);
        CrashReports.SetMetadata("socialUserId", data.socialUserId);
        // Returns before a player is built, which is why PlayerLoadingState must look at this flag
        // before it uses the player.
        if (data.forceUpdateClient)
        {
            return new InitialLoadResult(player: null, firstStart: false, data);
        }

        // The id of the result overrides the one inside the dto, so a server copy with a different
        // or missing id still ends up under the id that the reply named.
        dto?.userId = userId;
        var player = dto is null ? NewPlayer(userId) : new Player(dto);
        CrashReports.SetMetadata("playerId", player.userId);
        return new InitialLoadResult(player, firstStart: dto is null, data);
    }

    /// <summary>
    /// A time of zero or below counts as not sent and leaves the clock as it was. Otherwise the
    /// clock is set here, before AppInitState stamps the visit and clamps timers by it.
    /// </summary>
    private static InitLoadData TakeReply(BaseGetApplyResp reply)
    {
        if (reply.time > 0)
        {
            ServerTime.SetTime(reply.time);
        }

        return new InitLoadData(
            reply.payload.GetIfDefinedAndValid(),
            reply.socialUserId,
            reply.updatePopup,
            reply.afterUpdate,
            reply.developerTools.GetIfDefinedAndValid());
    }

    /// <summary>The server decides the progress; everything else stays as the device holds it.</summary>
    private Async<InitUserTaskResult> MergePlayerWithServer(PlayerDto local)
    {
        log.info("Running MergePlayerWithServer");
        // Repaired first, because on a device the id goes into the auth block below and, with the
        // whole save, into the request. The save keeps its contents and only gains a new GUID.
        if (Player.IsMissingUserId(local.userId))
        {
            log.warn("Error deserializing localPlayer: userId is null");
            local.userId = NewUserId();
            log.info("Generated new userId: " + local.userId);
            log.error("Local player UserId is null. Regenerated id and continue");
        }

        syncService.SetAuth(Platform.isWebgl ? AuthDto.FromLaunchData(launchData) : AuthDto.ForDevice(local.userId!));
        var request = new ApplyReq { data = new SignedDataDto<PlayerDto>(local), deviceId = Device.Id };
        return syncService.DoApply(request).AndThen(reply =>
        {
            var data = TakeReply(reply);
            // The server's progress replaces the local one even when it is behind: level 12 here
            // and level 9 there gives level 9. A reply without valid data or without progress
            // leaves the local one in place.
            if (reply.data.GetIfDefinedAndValid() is { progress: not null } remote)
            {
                // Only a check for the log: the result carries the local id whatever the server's
                // copy holds.
                CheckUserId(remote.userId, "from SyncService.DoApply");
                local.progress = remote.progress;
            }

            return new InitUserTaskResult(local.userId, local, data);
        });
    }

    private Async<InitUserTaskResult> GetPlayerFromServer()
    {
        log.info("Running GetPlayerFromServer");
        if (!Platform.isWebgl)
        {
            // The server first hears of this player with their first upload.
            var userId = NewUserId();
            syncService.SetAuth(AuthDto.ForDevice(userId));
            // The null dto makes BuildResult create the player as a first start. The default data
            // hold no update popup, so this route cannot end in a forced update.
            return Async.FromResult(new InitUserTaskResult(userId, dto: null, data: default));
        }

        // The steps run strictly in turn: DoGet has to wait until the identity from the first step
        // has been set.
        return AuthenticateOnWeb()
            .AndThen(auth => syncService.SetAuth(auth))
            .FollowedBy(() => syncService.DoGet(new GetReq()))
            .AndThen(reply =>
            {
                var data = TakeReply(reply);
                CheckUserId(reply.userId, "from SyncService.DoGet");
                return new InitUserTaskResult(reply.userId, reply.data.GetIfDefinedAndValid(), data);
            });
    }

    /// <summary>
    /// On ig the launch signature is first exchanged with the server, and the signed reply becomes
    /// the identity for later requests. The other web platforms need no extra call, as their launch
    /// data are enough.
    /// </summary>
    private Async<AuthDto> AuthenticateOnWeb() => Platform.isIg
        ? syncService
            .DoInstantGamesAuth(new InstantGamesAuthReq { signedPlayerInfo = launchData.ig?.fbSignature })
            .AndThen(reply => new AuthDto { igAuth = new IgAuthDto(reply.serverSigned) })
        : Async.FromResult(AuthDto.FromLaunchData(launchData));

    /// <summary>
    /// Logs and lets the load go on. The text "null" is told apart from other missing ids, so that
    /// the log shows which one arrived.
    /// </summary>
    private void CheckUserId(string? userId, string context)
    {
        if (Player.IsMissingUserId(userId))
        {
            log.error((userId == "null" ? "UserId is \"null\" " : "UserId is null ") + context);
        }
    }

    /// <summary>
    /// What the routes through the server or a fresh id hand to BuildResult; dto is null when there
    /// is no stored player.
    /// </summary>
    private readonly record struct InitUserTaskResult(string? userId, PlayerDto? dto, InitLoadData data);
}
