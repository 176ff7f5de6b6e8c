/*
 * Gathers the parts of the player's progress, builds each from its piece of the stored record and
 * reassembles them in ToDto. A new player, whose record is null, starts at level 1 and rank 1. The
 * plot and region are derived from the level at each read, so they need no saving.
 */
using Vesperine.Play;

namespace Vesperine.AppCore;

/// <summary>How far the player has come: level, rank, score, stars and the position in the picture stream.</summary>
public sealed class PlayerProgress(ProgressDto? dto)
{
    /// <summary>The next level to play.</summary>
    public int level = Math.Max(1, dto?.level ?? 1);
    /// <summary>
    /// The record's field is named rank2; values below 1 are raised to 1.
    /// </summary>
    public int rank = Math.Max(1, dto?.rank2 ?? 1);
    public int score = dto?.score ?? 0;
    public readonly PlayerProgressLevels levels = new(dto?.levels);
    public PicIndex current = new(dto?.current);
    public readonly PicCounters picCounters = new(dto?.picCounters);

    /// <summary>
    /// The level to play capped at the highest level id, for when the player has gone past it.
    /// </summary>
    public int limitedLevel => Math.Min(LevelMetaIaps.maxLevelId, level);

    public int plotId => PlotMetas.GetCompletedPlotId(level);

    public int regionId => PlotMetas.GetLevelRegionId(level);

    public ProgressDto ToDto() => new()
    {
        level = level,
        rank2 = rank,
        score = CommonUtils.IntOrNull(score),
        levels = levels.ToDto(),
        current = current.ToDto(),
        picCounters = picCounters.ToDto(),
    };
}

public sealed class ProgressDto
{
    public int level;
    public int rank2;
    public int? score;
    public List<ProgressLevelDto>? levels;
    public PicIndexDto? current;
    public PicCountersDto? picCounters;
}
