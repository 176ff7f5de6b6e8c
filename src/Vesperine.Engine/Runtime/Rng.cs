namespace Vesperine.Engine;

/// <summary>The random source that the host hands in.</summary>
public static class Rng
{
    public static Random Source => Stage.Current.Options.Random;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
