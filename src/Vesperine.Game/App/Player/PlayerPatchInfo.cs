using Newtonsoft.Json.Linq;

namespace Vesperine.AppCore;

/// <summary>The journal of changes that the game server has not yet accepted; <see cref="PlayerPatchModule"/> keeps it.</summary>
public sealed class PlayerPatchInfo(PlayerPatchInfoDto? dto)
{
    /// <summary>Oldest first.</summary>
    public readonly List<PlayerPatchDto> patches = [.. dto?.patches ?? []];

    /// <summary>Entries dropped from the front of a full journal, of which the server does not know yet.</summary>
    public int skippedPatchesCount = dto?.skippedPatchesCount ?? 0;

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
}
