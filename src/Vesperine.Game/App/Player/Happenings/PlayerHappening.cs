/*
 * Holds the progress of one live event and converts it to and from its saved HappeningDto. Each
 * kind of event has its own state object, created even when its part of the record is null, so
 * callers need no null check; ToDto asks each state for its part again. The popup methods work on
 * UTC calendar days, not on spans of 24 hours.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>What the player has done in one live event. Only the state of the event's own kind is ever filled.</summary>
public sealed class PlayerHappening(HappeningDto dto)
{
    public readonly int id = dto.id;
    public DateTimeOffset activated = DateTimeOffset.FromUnixTimeMilliseconds(dto.activated);
    public long? lastPopupShownDate = dto.lastPopupShownDate;
    public int? lastPopupState = dto.lastPopupState;
    public bool forcePassed = dto.forcePassed ?? false;
    public bool finished = dto.finished ?? false;
    public readonly PlayerHappeningSunflowerState sunflower = new(dto.sunflower);
    public readonly PlayerHappeningSeasonPassSunflowerState seasonPassSunflower = new(dto.seasonPassSunflower);
    public readonly PlayerHappeningGoldRushState goldRush = new(dto.goldRush);
    public readonly PlayerHappeningFortuneWheelState fortuneWheel = new(dto.fortuneWheel);
    public readonly PlayerHappeningBraceletState chanceBracelet = new(dto.bracelet);

    /// <summary>
    /// Goes through the record so that both constructors share the same initialisers; the
    /// activation time is thereby cut to whole milliseconds, just as it would be after a reload.
    /// </summary>
    public PlayerHappening(int id, DateTimeOffset activated)
        : this(new HappeningDto { id = id, activated = activated.ToUnixTimeMilliseconds() })
    {
    }

    public HappeningDto ToDto() => new()
    {
        id = id,
        activated = activated.ToUnixTimeMilliseconds(),
        lastPopupShownDate = lastPopupShownDate,
        lastPopupState = lastPopupState,
        forcePassed = CommonUtils.TrueOrNull(forcePassed),
        finished = CommonUtils.TrueOrNull(finished),
        sunflower = sunflower.ToDto(),
        goldRush = goldRush.ToDto(),
        fortuneWheel = fortuneWheel.ToDto(),
        bracelet = chanceBracelet.ToDto(),
        seasonPassSunflower = seasonPassSunflower.ToDto(),
    };

    /// <summary>The UTC calendar date on which the event's popup was last shown.</summary>
    public DateTime? GetLastPopupShownDate() => CommonUtils.DateTimeOffsetFromNullableUnixSeconds(lastPopupShownDate)?.Date;

    /// <summary>
    /// Stores seconds, unlike the activation time, which is saved in milliseconds;
    /// GetLastPopupShownDate reads the same unit. Null clears the date, so the popup counts as not
    /// yet shown.
    /// </summary>
    public void SetLastPopupShownDate(DateTimeOffset? time) => lastPopupShownDate = time?.ToUnixTimeSeconds();

    /// <summary>
    /// Shown at 23:59 UTC, the popup may appear again at 00:01, because the dates differ. A null
    /// date equals no day, so a popup that was never shown is allowed.
    /// </summary>
    public bool IsHappeningPopupCanBeShownDaily(DateTimeOffset now) => GetLastPopupShownDate() != now.UtcDateTime.Date;

    public bool IsHappeningPopupCanBeShownDailyAndNotFinished(HappeningMeta meta, DateTimeOffset now) =>
        !meta.IsFinished(this, now) && IsHappeningPopupCanBeShownDaily(now);
}

public sealed class HappeningDto
{
    public int id;

    /// <summary>Unix milliseconds.</summary>
    public long activated;

    /// <summary>Unix seconds.</summary>
    public long? lastPopupShownDate;
    public int? lastPopupState;
    public bool? forcePassed;
    public bool? finished;
    public PlayerHappeningSunflowerStateDto? sunflower;
    public PlayerHappeningGoldRushStateDto? goldRush;
    public PlayerHappeningFortuneWheelStateDto? fortuneWheel;
    public PlayerHappeningBraceletStateDto? bracelet;
    public PlayerHappeningSeasonPassSunflowerStateDto? seasonPassSunflower;
}
