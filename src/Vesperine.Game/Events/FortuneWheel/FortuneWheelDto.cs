namespace Vesperine.Events;

/// <summary>The fortune wheel block of the events file.</summary>
public sealed class FortuneWheelDto
{
    public int? minPlayerLevel;
    public int[]? goals;
    public List<FortuneWheelSectorDto>? sectors;
    public FortuneWheelJackpotDto? jackpotRegular;
    public FortuneWheelJackpotDto? jackpotPaying;
}

/// <summary>A sector in the events file: its coins for each tier, and its relative weight.</summary>
public sealed class FortuneWheelSectorDto
{
    public int num;
    public int[]? rewards;
    public float probability;
}

/// <summary>The jackpot in the events file: its chance in percent and its coins, for each tier.</summary>
public sealed class FortuneWheelJackpotDto
{
    public float[]? probabilities;
    public int[]? rewards;
}
