namespace Vesperine.AppCore;

/// <summary>Loads the player at start-up, and keeps the game server's copy up to date from then on.</summary>
public sealed class SyncProgressManager
{
    private const float DebounceSeconds = 0.25f;
    private const float waitOnSyncError = 5f;

    private static readonly Log log = Log.create<SyncProgressManager>();

    private readonly DelayedActionExecutor syncExecutor = new(DebounceSeconds);
    private readonly SyncService syncService;
    private bool initialized;
    private bool suspended;

    // A number rather than a time: two submissions can fall into one millisecond.
    private long lastSubmission;

    private SyncProgressManager(SyncService syncService) => this.syncService = syncService;

    public static SyncProgressManager instance { get; private set; } = null!;

    /// <summary>The testers' switch that starts the game with a throw-away player.</summary>
    public static bool useZeroPlayerFlag => zeroPlayerSwitch.value;

    /// <summary>Whether the player in memory must reach neither the save file nor the server.</summary>
    public static bool isSavingSuspended => useZeroPlayerFlag || instance is { suspended: true };

    public App? app { get; set; }

    public string? socialUserId { get; private set; }

    public bool isCanSyncUser => initialized && !isSavingSuspended;

    private static OneBooleanFile zeroPlayerSwitch => field ??= new OneBooleanFile("use-zero-player");

    public static void Init(SyncService syncService)
    {
        Requirements.Require(instance is null, "Already initialized");
        instance = new SyncProgressManager(syncService);
    }

    /// <summary>Switching it on stops saving at once; the choice of player follows at the next start.</summary>
    public static void SetUseZeroPlayerFlag(bool value) => zeroPlayerSwitch.value = value;

    /// <summary>Stops saving and uploading for the rest of this run, when the stored player is not the one in memory.</summary>
    public void SuspendUntilRestart() => suspended = true;

    /// <summary>The start-up load. It never fails as a promise: every failure becomes the left side.</summary>
    public Async<Either<InitialLoadError, InitialLoadResult>> InitialLoadPlayer()
    {
        if (useZeroPlayerFlag)
        {
            SuspendUntilRestart();
        }

        return new PlayerLoader(syncService, log)
            .Load(useZeroPlayerFlag)
            .AndThen(OnLoaded)
            .Recover(OnLoadFailed);

        static Either<InitialLoadError, InitialLoadResult> OnLoadFailed(Exception error) =>
            new InitialLoadError(error is NetworkException or HttpException, error.ToString());
    }

    /// <summary>Queues the upload of a record, if its journal has something to tell.</summary>
    /// <param name="json">The record's text, when the caller has it already.</param>
    public void SyncPlayerProgress(PlayerDto dto, bool forceSync, string? json = null)
    {
        var lastPatch = dto.patchInfo?.patches?.LastOrDefault();

        // An anonymous player has nothing to authenticate with; the server would refuse the upload for ever.
        if (!isCanSyncUser || syncService.auth is null || (lastPatch is null && !forceSync))
        {
            return;
        }

        json ??= JsonHelper.SerializeToString(dto);
        Submit(new SyncProgress(json, lastPatch?.id ?? 0, dto.patchInfo?.skippedPatchesCount ?? 0));
    }

    /// <summary>Executes a reply's commands in order. An error ends the list; the server pushes the rest again.</summary>
    public void ProcessResponsePayload(ResponsePayloadDto? payload)
    {
        var serverCommands = RequireApp().serverCommands;
        foreach (var command in payload?.commands ?? [])
        {
            serverCommands.ParseAndExecute(command);
        }
    }

    /// <summary>Asks whether the linked Facebook account has come further on another device.</summary>
    public Async<CheckProgressResult> CheckProgress()
    {
        var player = RequireApp().player;
        if (player.facebook.user.IsEmpty())
        {
            log.warn("Trying to check progress with empty facebook user id");
            return Async.FromResult(new CheckProgressResult(clientProgressIsOutOfDate: false));
        }

        var data = new CheckProgressData { facebookUserId = player.facebook.GetUserId(), progress = player.progress.ToDto() };
        return syncService
            .DoCheckProgress(new CheckProgressReq { data = new SignedDataDto<CheckProgressData>(data) })
            .AndThen(reply => new CheckProgressResult(reply.clientProgressIsOutOfDate));
    }

    private App RequireApp() => Requirements.RequireNotNull(app, "App not initialized");

    private Either<InitialLoadError, InitialLoadResult> OnLoaded(InitialLoadResult result)
    {
        socialUserId = result.data.socialUserId;
        if (result.player is { } player)
        {
            log.info($"userId: {player.userId}, socialUserId: {socialUserId}");
            SdkManager.SetUserId(player.userId);
            log.info("SdkManager.SetUserId(player.userId);");
        }

        initialized = true;
        return result;
    }

    private void Submit(SyncProgress progress)
    {
        var submission = ++lastSubmission;

        // Most submissions are replaced before their turn comes, so the request is not built until then.
        syncExecutor.RunNext(Async.Ready
            .AndThen(() => new UpdateReq { data = SignedDataDto<PlayerDto>.FromString(progress.progress) })
            .FollowedBy(syncService.DoUpdate)
            .AndThen(reply => OnUploaded(progress, reply))
            .RecoverWith(error => OnUploadFailed(progress, submission, error)));
    }

    private void OnUploaded(SyncProgress progress, UpdateResp reply)
    {
        log.info("Player progress saved to server");
        RequireApp().playerPatch.AfterSuccessfulSync(progress.lastPatchId, progress.skippedPatchesCount);

        // A command that can be neither saved nor confirmed stays with the server, for the next run.
        if (!isSavingSuspended)
        {
            ProcessResponsePayload(reply.payload.GetIfDefinedAndValid());
        }
    }

    private Async<Unit> OnUploadFailed(SyncProgress progress, long submission, Exception error)
    {
        if (error is not NetworkException)
        {
            // The journal keeps its entries, so the next command's upload carries them.
            EngineHttpClient.LogError(error, "Can't sync to server");
            return Async.Ready;
        }

        log.info($"Waiting for {waitOnSyncError} seconds to try");
        return AsyncUtils.Delay(waitOnSyncError).AndThen(() =>
        {
            if (submission == lastSubmission)
            {
                Submit(progress);
            }
        });
    }

    /// <summary>A record as text, with the part of the journal that it carries.</summary>
    private readonly record struct SyncProgress(string progress, long lastPatchId, int skippedPatchesCount);
}

public readonly record struct CheckProgressResult(bool clientProgressIsOutOfDate);
