namespace Vesperine.AppCore;

/// <summary>How many pictures of the stream were solved, opened for coins and failed.</summary>
public sealed class PicCounters(PicCountersDto? dto)
{
    public int solved = dto?.solved ?? 0;
    public int unlockedByCoins = dto?.unlockedByCoins ?? 0;
    public int failed = dto?.failed ?? 0;

    public PicCountersDto ToDto() => new()
    {
        solved = CommonUtils.IntOrNull(solved),
        unlockedByCoins = CommonUtils.IntOrNull(unlockedByCoins),
        failed = CommonUtils.IntOrNull(failed),
    };
}

public sealed class PicCountersDto
{
    public int? solved;
    public int? unlockedByCoins;
    public int? failed;
}
