using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Records what each command changed as a JSON Patch, and forgets the entries that the server has accepted.</summary>
public sealed class PlayerPatchModule(App app)
{
    public const int PatchNumberLimit = 1000;

    /// <summary>
    /// The most UTF-8 bytes that the journal takes of the record's text. A thousand entries of ordinary play take 0.3 to 0.6 MB,
    /// so their count is reached first. Once entries are missing, each new one carries a copy of the whole record, some 30 to 55
    /// KB for a veteran; this keeps the newest twenty to forty of them, and the record that is saved and uploaded near a
    /// megabyte, a quarter of what the game server takes.
    /// </summary>
    public const int PatchBytesLimit = 1 << 20;

    private static readonly Log log = Log.create<PlayerPatchModule>();

    // The library's defaults, which write null members: a part that comes or goes is then a plain replacement.
    private static readonly JsonSerializer serializer = new();

    private readonly Lock patchLock = new();
    private int patchCount;
    private long previousPatchId;

    private PlayerPatchInfo journal => app.player.patchInfo;

    public void DoPatchAware(Command command, Action action)
    {
        if (!Platform.isCanSyncUser)
        {
            action();
            return;
        }

        var before = JournaledRecord();
        action();
        var after = JournaledRecord();

        var diff = Diff(before, after);
        if (diff.Count > 0)
        {
            Append(CreateEntry(command, diff, after));
        }
    }

    /// <summary>Trims the journal by what an accepted upload carried.</summary>
    public void AfterSuccessfulSync(long lastPatchId, int skippedPatchesCount)
    {
        lock (patchLock)
        {
            // An upload that was queued behind another carries the same skipped entries again.
            journal.skippedPatchesCount = Math.Max(0, journal.skippedPatchesCount - skippedPatchesCount);
            journal.patches.RemoveAll(patch => patch.id <= lastPatchId);
        }
    }

    /// <summary>Brings a journal that was saved before it was bounded in bytes within its bounds, before it is sent or kept.</summary>
    public static void DropOldestBeyondBounds(PlayerDto record)
    {
        var journal = new PlayerPatchInfo(record.patchInfo);
        if (journal.DropOldestBeyond(PatchNumberLimit, PatchBytesLimit) > 0)
        {
            log.warn($"Skipping {journal.skippedPatchesCount} JSON patches of the saved journal.");
            record.patchInfo = journal.ToDto();
        }
    }

    private static JArray Diff(PlayerDto before, PlayerDto after)
    {
        // The stars are nearly all of a veteran's record and few commands touch them, so they get no tree unless they changed.
        var stars = after.progress!.levels!;
        if (before.progress!.levels!.SequenceEqual(stars))
        {
            before.progress.levels = after.progress.levels = null;
        }

        var diff = JsonDiff.Between(JToken.FromObject(before, serializer), JToken.FromObject(after, serializer));
        after.progress.levels = stars;
        return diff;
    }

    /// <summary>The record without the journal itself and without time keeping, neither of which is worth an entry.</summary>
    private PlayerDto JournaledRecord()
    {
        var dto = app.player.ToDto();
        dto.patchInfo = null;
        dto.tracking!.timeInGame = 0;
        dto.tracking.lastVisit = 0;
        return dto;
    }

    private PlayerPatchDto CreateEntry(Command command, JArray diff, PlayerDto after)
    {
        var needsSnapshot = journal.skippedPatchesCount > 0 || command is InAppPurchaseCommand;
        var now = ServerTime.GetTimeUnixMillis();
        patchCount++;
        log.info($"Patch [{patchCount}] {diff.ToString(Formatting.None)}");
        return new PlayerPatchDto
        {
            id = ((now / 1000) << 16) | (uint)patchCount,
            parent = previousPatchId,
            ts = now,
            cmd = command.Name,
            cmdArgs = string.Join("; ", command.Args().Select(arg => $"{arg.name}: {arg.value}")),
            diff = diff,
            cv = Constants.clientVersion.ToString(),
            platform = Platform.platform,
            snapshot = needsSnapshot ? JsonConvert.SerializeObject(after) : null,
        };
    }

    private void Append(PlayerPatchDto entry)
    {
        lock (patchLock)
        {
            journal.patches.Add(entry);
            if (journal.DropOldestBeyond(PatchNumberLimit, PatchBytesLimit) > 0)
            {
                log.warn($"Skipping {journal.skippedPatchesCount} JSON patches.");
            }

            previousPatchId = entry.id;
        }
    }
}
