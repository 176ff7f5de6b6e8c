/*
 * Carries the state of a fortune wheel between play and the saved record. A null record, or a null
 * member in it, starts as zero, and ToDto returns null when nothing differs from zero, so the two
 * directions mirror each other.
 */
namespace Vesperine.AppCore;

/// <summary>A fortune wheel: the levels won, the spins taken, the sector drawn for the next one and the winner on show.</summary>
public sealed class PlayerHappeningFortuneWheelState(PlayerHappeningFortuneWheelStateDto? dto)
{
    public int progress = dto?.progress ?? 0;
    public int level = dto?.level ?? 0;
    public int nextSectorNum = dto?.nextSectorNum ?? 0;
    public long lastWinnerTimeSec = dto?.lastWinnerTimeSec ?? 0;
    public int lastWinnerHash = dto?.lastWinnerHash ?? 0;

    /// <summary>
    /// Must test each saved field: one left out here would be lost whenever the others are zero,
    /// for instance a drawn nextSectorNum of 3 before any progress.
    /// </summary>
    public bool IsEmpty() => progress == 0 && level == 0 && nextSectorNum == 0 && lastWinnerTimeSec == 0 && lastWinnerHash == 0;

    public PlayerHappeningFortuneWheelStateDto? ToDto() => IsEmpty() ? null : new()
    {
        progress = CommonUtils.IntOrNull(progress),
        level = CommonUtils.IntOrNull(level),
        nextSectorNum = CommonUtils.IntOrNull(nextSectorNum),
        lastWinnerTimeSec = CommonUtils.LongOrNull(lastWinnerTimeSec),
        lastWinnerHash = CommonUtils.IntOrNull(lastWinnerHash),
    };
}

public sealed class PlayerHappeningFortuneWheelStateDto
{
    public int? progress;
    public int? level;
    public int? nextSectorNum;
    public long? lastWinnerTimeSec;
    public int? lastWinnerHash;
}
