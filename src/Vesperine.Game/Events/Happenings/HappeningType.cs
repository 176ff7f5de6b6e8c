namespace Vesperine.Events;

/// <summary>The kinds of live event. The events file names them by member name or by value.</summary>
public enum HappeningType
{
    unsupported = 0,
    competition = 1,
    piggy = 2,
    sunflower = 3,
    goldRush = 4,
    fortuneWheel = 5,
    chanceBracelet = 6,
    goldPiggy = 7,
    bonusOffer = 8,
    seasonPassSunflower = 9,
}
