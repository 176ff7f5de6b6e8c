/*
 * Loads a missing record as zero progress and saves zero progress as no record, so an untouched
 * event adds nothing to the player's data.
 */
namespace Vesperine.AppCore;

/// <summary>A gold rush: the levels won while it ran.</summary>
public sealed class PlayerHappeningGoldRushState(PlayerHappeningGoldRushStateDto? dto)
{
    public int progress = dto?.progress ?? 0;

    public bool IsEmpty() => progress == 0;

    public PlayerHappeningGoldRushStateDto? ToDto() => IsEmpty() ? null : new()
    {
        progress = CommonUtils.IntOrNull(progress),
    };
}

public sealed class PlayerHappeningGoldRushStateDto
{
    public int? progress;
}
