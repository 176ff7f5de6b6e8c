/*
 * Records whether the player has rated, or how often and when they last put it off, along with the
 * level at that moment. SetRated and AddDelay write the answers, and Clear returns to the empty
 * state, which is not saved.
 */
namespace Vesperine.AppCore;

/// <summary>How the player has answered the requests to rate the game.</summary>
public sealed class PlayerRateUs(RateUsDto? dto)
{
    public long lastDelayTime = dto?.lastDelayTime ?? 0;
    public int delayedTimes = dto?.delayedTimes ?? 0;
    public bool rated = dto?.rated ?? false;
    public int prevLevel = dto?.prevLevel ?? 0;

    public bool IsEmpty() => lastDelayTime == 0 && delayedTimes == 0 && !rated && prevLevel == 0;

    public RateUsDto? ToDto() => IsEmpty() ? null : new()
    {
        lastDelayTime = CommonUtils.LongOrNull(lastDelayTime),
        delayedTimes = CommonUtils.IntOrNull(delayedTimes),
        rated = CommonUtils.TrueOrNull(rated),
        prevLevel = CommonUtils.IntOrNull(prevLevel),
    };

    public DateTimeOffset lastDelayTimeOffset => DateTimeOffset.FromUnixTimeSeconds(lastDelayTime);

    public void SetRated(int level)
    {
        // Clearing first drops the earlier delays, so a rated state carries only the flag and the
        // level.
        Clear();
        rated = true;
        prevLevel = level;
    }

    public void AddDelay(int level)
    {
        delayedTimes++;
        // Server time in Unix seconds, the unit that lastDelayTimeOffset expects.
        lastDelayTime = ServerTime.GetTimeUnixSeconds();
        prevLevel = level;
    }

    public void Clear()
    {
        lastDelayTime = 0;
        delayedTimes = 0;
        rated = false;
        prevLevel = 0;
    }
}

public sealed class RateUsDto
{
    public long? lastDelayTime;
    public int? delayedTimes;
    public bool? rated;
    public int? prevLevel;
}
