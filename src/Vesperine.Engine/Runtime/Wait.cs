namespace Vesperine.Engine;

/// <summary>The waits that routines yield.</summary>
public static class Wait
{
    /// <summary>Waits in frame time, which falls behind the clock when frames are slow.</summary>
    public static IWait Seconds(float seconds) => UntilFrameTime(Stage.Current.FrameTime + seconds);

    public static IWait RealSeconds(float seconds)
    {
        var end = Time.RealTime + seconds;
        return Until(() => Time.RealTime >= end);
    }

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    // The margin keeps rounding from costing a whole frame.
    internal static IWait UntilFrameTime(double end) => Until(() => Stage.Current.FrameTime >= end - 1e-5);

    private sealed class Condition(Func<bool> condition) : IWait
    {
        public bool IsDone => condition();
    }
}
