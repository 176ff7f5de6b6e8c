namespace Vesperine.Framework;

/// <summary>A seeded source of random values.</summary>
public interface IRandom : IDisposable
{
    uint GetSeed();

    void SetSeed(uint value);

    /// <summary>The number of values drawn since the last reset.</summary>
    uint GetCycle();

    void Reset();

    double NextDouble();

    int NextRange(int minInclusive, int maxExclusive);
}
