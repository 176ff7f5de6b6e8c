namespace Vesperine.Framework;

/// <summary>Countdown texts.</summary>
public static class TimeFormatUtils
{
    /// <summary>The largest unit that is not zero, and the unit after it unless that is zero: "2d 5h", "3h", "40s".</summary>
    public static string GetTimerTextShort(TimeSpan timeLeft) => timeLeft switch
    {
        { Days: > 0 } => Units(TextId.universal_daysShort, timeLeft.Days, TextId.universal_hoursShort, timeLeft.Hours),
        { Hours: > 0 } => Units(TextId.universal_hoursShort, timeLeft.Hours, TextId.universal_minutesShort, timeLeft.Minutes),
        { Minutes: > 0 } =>
            Units(TextId.universal_minutesShort, timeLeft.Minutes, TextId.universal_secondsShort, timeLeft.Seconds),
        _ => TextId.universal_secondsShort.GetText(Math.Max(0, timeLeft.Seconds)),
    };

    public static string GetTimerTextShort(TimeSpan timeLeft, Func<string> textForPastTime) =>
        timeLeft > TimeSpan.Zero ? GetTimerTextShort(timeLeft) : textForPastTime();

    public static string GetTimerTextShort(DateTimeOffset now, DateTimeOffset end, Func<string> textDataForPastTime) =>
        GetTimerTextShort(end - now, textDataForPastTime);

    /// <summary>The countdown to the end of a live event; empty when there is no event or it has no end to show.</summary>
    public static string GetTimerTextShort(DateTimeOffset now, ICountdown? ah, Func<string> textDataForPastTime) =>
        ah?.displayFinishTime is { } end ? GetTimerTextShort(now, end, textDataForPastTime) : "";

    public static string FormatTotalHourMinSec(TimeSpan span) =>
        $"{(long)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";

    private static string Units(TextId1 largeUnit, int large, TextId1 smallUnit, int small) =>
        small > 0 ? $"{largeUnit.GetText(large)} {smallUnit.GetText(small)}" : largeUnit.GetText(large);
}
