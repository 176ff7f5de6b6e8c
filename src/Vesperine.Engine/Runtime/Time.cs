namespace Vesperine.Engine;

/// <summary>The clocks that the host hands in. Durations are in seconds.</summary>
public static class Time
{
    /// <summary>Frame time: the sum of all <see cref="Delta"/>s, so it falls behind when frames are slow.</summary>
    public static float Now => (float)Stage.Current.FrameTime;

    /// <summary>The length of this frame, at most <see cref="MaxDelta"/>.</summary>
    public static float Delta => Stage.Current.Delta;

    /// <summary>The length of this frame, however long it was.</summary>
    public static float RealDelta => Stage.Current.RealDelta;

    /// <summary>Real time since start-up.</summary>
    public static float RealTime => (float)Stage.Current.RealTime;

    public static int FrameCount => Stage.Current.FrameCount;

    /// <summary>The device's clock.</summary>
    public static DateTime UtcNow => Stage.Current.Options.Clock.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo Zone => Stage.Current.Options.Clock.LocalTimeZone;

    public static float MaxDelta { get => Stage.Current.MaxDelta; set => Stage.Current.MaxDelta = value; }
    public static float FixedStep { get => Stage.Current.FixedStep; set => Stage.Current.FixedStep = value; }
    public static int TargetFrameRate { get => Stage.Current.TargetFrameRate; set => Stage.Current.TargetFrameRate = value; }
}
