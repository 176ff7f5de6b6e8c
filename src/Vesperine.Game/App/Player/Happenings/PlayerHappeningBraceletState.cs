namespace Vesperine.AppCore;

/// <summary>A chance bracelet: the gems collected (<c>progress</c>) and the rewards claimed (<c>level</c>).</summary>
public sealed class PlayerHappeningBraceletState(PlayerHappeningBraceletStateDto? dto)
{
    /// <summary>The progress from which the popup animates. It is not saved.</summary>
    public int prevProgress;
    public int progress = dto?.progress ?? 0;
    public int level = dto?.level ?? 0;

    public bool IsEmpty() => progress == 0 && level == 0;

    public PlayerHappeningBraceletStateDto? ToDto() => IsEmpty() ? null : new()
    {
        progress = CommonUtils.IntOrNull(progress),
        level = CommonUtils.IntOrNull(level),
    };
}

public sealed class PlayerHappeningBraceletStateDto
{
    public int? progress;
    public int? level;
}
