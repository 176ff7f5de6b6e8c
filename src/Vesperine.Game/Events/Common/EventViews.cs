namespace Vesperine.Events;

/// <summary>The texts and measures that the events' icons and popups share.</summary>
internal static class EventViews
{
    private const string coinSprite = "<sprite=\"gold_single\" index=0>";
    private const string coinHeapSprite = "<sprite=\"gold_many\" index=0>";
    private const string clockSprite = "<sprite=\"clock\" index=0> ";

    /// <summary>From 0 to 1. A goal of nothing counts as reached.</summary>
    public static float Fraction(float done, float goal) => goal > 0 ? Math.Clamp(done / goal, 0, 1) : 1;

    /// <summary>"2/5", never below nothing or beyond the goal.</summary>
    public static string Counter(int done, int goal) => $"{Math.Max(0, Math.Min(done, goal))}/{goal}";

    public static string Coins(int coins) => $"{coins}{coinSprite}";

    public static string CoinHeap(int coins) => $"{coins}{coinHeapSprite}";

    /// <summary>Empty without an event, and once its time is up.</summary>
    public static string Countdown(ActiveHappening? ah) =>
        TimeFormatUtils.GetTimerTextShort(ServerTime.GetUtcNow(), ah, () => "");

    public static string CountdownTo(DateTimeOffset end) =>
        TimeFormatUtils.GetTimerTextShort(ServerTime.GetUtcNow(), end, () => "");

    public static string WithClock(string countdown) => clockSprite + countdown;

    /// <summary>How long a popup stays for the flight of so many coins.</summary>
    public static float CoinFlightSeconds(int coins) => 1.5f + coins * 0.05f;
}
