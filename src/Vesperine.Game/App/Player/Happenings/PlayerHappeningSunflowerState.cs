namespace Vesperine.AppCore;

/// <summary>A sunflower event: the levels won (<c>progress</c>) and the reward steps claimed (<c>level</c>).</summary>
public sealed class PlayerHappeningSunflowerState(PlayerHappeningSunflowerStateDto? dto)
{
    public int progress = dto?.progress ?? 0;
    public int level = dto?.level ?? 0;

    public bool IsEmpty() => progress == 0 && level == 0;

    public PlayerHappeningSunflowerStateDto? ToDto() => IsEmpty() ? null : new()
    {
        progress = CommonUtils.IntOrNull(progress),
        level = CommonUtils.IntOrNull(level),
    };
}

public sealed class PlayerHappeningSunflowerStateDto
{
    public int? progress;
    public int? level;
}
