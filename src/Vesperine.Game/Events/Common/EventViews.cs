namespace Vesperine.Events;

/// <summary>The texts, parts and motions that the events' icons and popups share.</summary>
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

    /// <summary>A place of fixed height for buttons that come and go, so that the dialog keeps its size.</summary>
    public static Node ButtonSlot(params Node?[] buttons) => Ui.Stack(buttons).Tall(Theme.ButtonHeight).FillWidth();

    /// <summary>A green seal for what is done.</summary>
    public static Node Tick(float size) => Ui.Sprite(ButtonStyle.Go.RoundFace)
        .Sized(size, size * 1.06f)
        .Holding(Ui.Sprite("Icons/check", size * 0.6f).Offset(0, -2));

    /// <summary>Sparkles that come and go at the given offsets from the middle.</summary>
    public static Node Twinkles(params ReadOnlySpan<(float x, float y)> places)
    {
        var group = Ui.Stack().Floating();
        for (var i = 0; i < places.Length; i++)
        {
            var spark = group.AddChild(Ui.Sprite("Icons/sparkle", 34).Offset(places[i].x, places[i].y).Scaled(0));
            spark.ScaleTo(1, 0.7f).SetEase(Ease.InOutSine).SetDelay(i * 0.45f).SetLoops(-1, yoyo: true);
        }

        return group;
    }

    /// <summary>Rocks to either side for as long as the node lives.</summary>
    public static T Swaying<T>(this T target, float degrees = 2, float period = 3)
        where T : IHasNode
    {
        target.Rotated(-degrees).RotateTo(degrees, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return target;
    }

    /// <summary>Swells once and settles.</summary>
    public static Sequence Bounce(this IHasNode target, float scale = 1.2f) => Tween.Sequence(target)
        .Append(target.ScaleTo(scale, 0.15f))
        .Append(target.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
}
