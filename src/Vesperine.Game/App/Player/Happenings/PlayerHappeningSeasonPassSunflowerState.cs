/*
 * Converts the season pass state to and from its saved record, with null standing for a pass whose
 * counters are zero and whose paid track is closed.
 */
namespace Vesperine.AppCore;

/// <summary>A season pass: the steps claimed on the free (<c>level</c>) and the paid track (<c>level2</c>).</summary>
public sealed class PlayerHappeningSeasonPassSunflowerState(PlayerHappeningSeasonPassSunflowerStateDto? dto)
{
    public int progress = dto?.progress ?? 0;
    public int level = dto?.level ?? 0;
    public int level2 = dto?.level2 ?? 0;
    public bool activated = dto?.activated ?? false;

    /// <summary>
    /// The activated flag counts too, since a paid track opened before any progress would otherwise
    /// not be saved.
    /// </summary>
    public bool IsEmpty() => progress == 0 && level == 0 && level2 == 0 && !activated;

    public PlayerHappeningSeasonPassSunflowerStateDto? ToDto() => IsEmpty() ? null : new()
    {
        progress = CommonUtils.IntOrNull(progress),
        level = CommonUtils.IntOrNull(level),
        level2 = CommonUtils.IntOrNull(level2),
        activated = CommonUtils.TrueOrNull(activated),
    };
}

public sealed class PlayerHappeningSeasonPassSunflowerStateDto
{
    public int? progress;
    public int? level;
    public int? level2;
    public bool? activated;
}
