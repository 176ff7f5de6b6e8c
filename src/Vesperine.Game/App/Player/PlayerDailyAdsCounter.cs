/*
 * Limits video views per day with a count and the start of its window. Nothing resets the count
 * when a window ends: readers treat an expired window's count as 0, and the next IncrementCounter
 * opens a new window. A new counter starts at the Unix epoch, so it is already expired and its
 * first view opens a window.
 */
namespace Vesperine.AppCore;

/// <summary>Counts video views in windows of one day that begin at local midnight.</summary>
public sealed class PlayerDailyAdsCounter(PlayerDailyAdsCounterDto? dto, int counterMax)
{
    public readonly TimeSpan interval = TimeSpan.FromDays(1);
    public readonly int counterMax = counterMax;
    public int counter = dto?.counter ?? 0;
    public long lastDayStartedTimeSec = dto?.lastDayStartedTimeSec ?? 0;

    public DateTimeOffset lastDayStartedTO => DateTimeOffset.FromUnixTimeSeconds(lastDayStartedTimeSec);

    public bool IsEmpty() => counter == 0 && lastDayStartedTimeSec == 0;

    public PlayerDailyAdsCounterDto? ToDto() => IsEmpty() ? null : new()
    {
        counter = CommonUtils.IntOrNull(counter),
        lastDayStartedTimeSec = CommonUtils.LongOrNull(lastDayStartedTimeSec),
    };

    /// <summary>The time left in the current window; negative once it has expired.</summary>
    public TimeSpan GetTimer(DateTimeOffset now) => interval - (now - lastDayStartedTO);

    /// <summary>
    /// Exactly 24 hours after the start the window has already expired.
    /// </summary>
    public bool IsDailyAdsDayExpired(DateTimeOffset now) => GetTimer(now) <= TimeSpan.Zero;

    /// <summary>
    /// Expiry is tested first, as the stored count is then stale and may still be at the maximum.
    /// </summary>
    public bool IsDailyAdsAvailable(DateTimeOffset now) => IsDailyAdsDayExpired(now) || counter < counterMax;

    public int GetCounterNow(DateTimeOffset now) => IsDailyAdsDayExpired(now) ? 0 : counter;

    public int GetDailyAdsLeft(DateTimeOffset now) => counterMax - GetCounterNow(now);

    public void IncrementCounter(DateTimeOffset now)
    {
        if (IsDailyAdsDayExpired(now))
        {
            var zone = Time.Zone;
            var midnight = TimeZoneInfo.ConvertTime(now, zone).Date;
            // Uses the offset valid at midnight, which can differ from the present one on a day
            // when the clocks change.
            lastDayStartedTimeSec = new DateTimeOffset(midnight, zone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
            counter = 0;
        }

        counter++;
    }
}

public sealed class PlayerDailyAdsCounterDto
{
    public int? counter;
    public long? lastDayStartedTimeSec;
}
