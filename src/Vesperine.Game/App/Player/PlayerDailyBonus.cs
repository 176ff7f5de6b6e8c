namespace Vesperine.AppCore;

/// <summary>The daily gift: a 30-day chain that goes on 18 hours after the last gift and breaks after 48.</summary>
public sealed class PlayerDailyBonus(DailyBonusDto? dto)
{
    public const int dailyBonusPeriod = 30;

    private static readonly TimeSpan nextGiftAfter = TimeSpan.FromHours(18);
    private static readonly TimeSpan chainBreaksAfter = TimeSpan.FromHours(48);

    public int lastDayNum = dto?.lastDayNum ?? 0;
    public long lastRewardTimeSec = dto?.lastRewardTimeSec ?? 0;

    public DateTimeOffset lastRewardTimeOffset => DateTimeOffset.FromUnixTimeSeconds(lastRewardTimeSec);

    public static int ClampInPeriod(int dayNum) => (dayNum - 1) % dailyBonusPeriod + 1;

    public static int CoinsReward(int dayNum) => ClampInPeriod(dayNum) switch
    {
        dailyBonusPeriod => 300,
        > 10 => 20,
        var day => 2 * day,
    };

    public bool IsEmpty() => lastDayNum == 0 && lastRewardTimeSec == 0;

    public DailyBonusDto? ToDto() => IsEmpty() ? null : new()
    {
        lastDayNum = CommonUtils.IntOrNull(lastDayNum),
        lastRewardTimeSec = CommonUtils.LongOrNull(lastRewardTimeSec),
    };

    /// <summary>Whether the last gift lies ahead of now, which only a wrong clock leaves.</summary>
    public bool IsLastRewardAhead(DateTimeOffset now) => lastRewardTimeSec > now.ToUnixTimeSeconds();

    /// <summary>Stores a last gift that lies ahead of now as taken now, so that the next one comes by the usual spans.</summary>
    public void ClampLastRewardTime(DateTimeOffset now) =>
        lastRewardTimeSec = Math.Min(lastRewardTimeSec, now.ToUnixTimeSeconds());

    /// <param name="nextDayNum">The day of the gift that is due; while none is, the day of the last one.</param>
    /// <param name="lastFailed">Whether the chain was broken, or has not begun.</param>
    public bool IsRewardAvailable(DateTimeOffset now, out int nextDayNum, out bool lastFailed)
    {
        var elapsed = now - lastRewardTimeOffset;
        lastFailed = elapsed >= chainBreaksAfter;
        if (elapsed < nextGiftAfter)
        {
            nextDayNum = Math.Max(1, lastDayNum);
            return false;
        }

        nextDayNum = lastFailed ? 1 : ClampInPeriod(lastDayNum + 1);
        return true;
    }
}

public sealed class DailyBonusDto
{
    public int? lastDayNum;
    public long? lastRewardTimeSec;
}
