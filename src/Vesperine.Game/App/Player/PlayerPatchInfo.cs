using System.Text;
using Newtonsoft.Json.Linq;

namespace Vesperine.AppCore;

/// <summary>The journal of changes that the game server has not yet accepted; <see cref="PlayerPatchModule"/> keeps it.</summary>
public sealed class PlayerPatchInfo(PlayerPatchInfoDto? dto)
{
    /// <summary>Oldest first.</summary>
    public readonly List<PlayerPatchDto> patches = [.. dto?.patches ?? []];

    /// <summary>Entries dropped from the front of a full journal, of which the server does not know yet.</summary>
    public int skippedPatchesCount = dto?.skippedPatchesCount ?? 0;

    /// <summary>
    /// Drops the oldest entries while there are more than <paramref name="maxEntries"/> or they take more than
    /// <paramref name="maxBytes"/> of the record's text, and counts them as skipped. The newest entry stays whatever its size,
    /// so that there is always something to upload.
    /// </summary>
    /// <returns>How many entries were dropped.</returns>
    public int DropOldestBeyond(int maxEntries, long maxBytes)
    {
        var bytes = patches.Sum(patch => (long)patch.SizeInRecord());
        var dropped = 0;
        while (patches.Count - dropped > 1 && (patches.Count - dropped > maxEntries || bytes > maxBytes))
        {
            bytes -= patches[dropped++].SizeInRecord();
        }

        patches.RemoveRange(0, dropped);
        skippedPatchesCount += dropped;
        return dropped;
    }

    public PlayerPatchInfoDto ToDto() =>
        new() { patches = [.. patches], skippedPatchesCount = CommonUtils.IntOrNull(skippedPatchesCount) };
}

public sealed class PlayerPatchInfoDto
{
    public List<PlayerPatchDto>? patches;
    public int? skippedPatchesCount;
}

/// <summary>One journal entry: what one command changed, as a JSON Patch.</summary>
public sealed class PlayerPatchDto
{
    public long id;
    public long parent;

    /// <summary>Unix milliseconds.</summary>
    public long ts;
    public string? cmd;
    public string? cmdArgs;
    public JArray? diff;

    /// <summary>The client's version.</summary>
    public string? cv;
    public string? platform;

    /// <summary>The whole record after the command, when the chain of diffs is broken or money was involved.</summary>
    public string? snapshot;

    // No part of the format: an entry is measured once, as it never changes after it is made.
    [NonSerialized]
    private int measuredSize;

    /// <summary>The UTF-8 bytes that the entry takes in the record's text, with the comma before it.</summary>
    public int SizeInRecord() =>
        measuredSize > 0 ? measuredSize : measuredSize = 1 + Encoding.UTF8.GetByteCount(JsonHelper.SerializeToString(this));
}
