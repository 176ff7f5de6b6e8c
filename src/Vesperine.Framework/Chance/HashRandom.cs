/*
 * Produces a repeatable sequence by hashing its own last output, beginning with the seed. Each
 * draw goes through NextDouble, which advances the state and the cycle count together. Setting a
 * seed also restarts the count.
 */
namespace Vesperine.Framework;

/// <summary>A generator whose next value is the hash of its last one.</summary>
public sealed class HashRandom : IRandom
{
    private readonly IHash generator = new JenkinsHash();
    private uint cycle;
    private uint seed;
    private uint next;

    public HashRandom(uint seed) => SetSeed(seed);

    public uint GetSeed() => seed;

    public void SetSeed(uint value)
    {
        seed = value;
        Reset();
    }

    public uint GetCycle() => cycle;

    public void Reset()
    {
        cycle = 0;
        next = seed;
    }

    /// <summary>A value from 0 to 1, both included.</summary>
    public double NextDouble()
    {
        next = generator.hash(next);
        cycle++;
        return next / (double)uint.MaxValue;
    }

    public int NextRange(int minInclusive, int maxExclusive)
    {
        var value = (int)(NextDouble() * ((double)maxExclusive - minInclusive) + minInclusive);
        // NextDouble can return exactly 1, which would give maxExclusive: for 0 to 10 that 10
        // becomes 9. An empty range has no last value to cap to, and yields minInclusive.
        return maxExclusive > minInclusive ? Math.Min(value, maxExclusive - 1) : value;
    }

    public void Dispose() => generator.dispose();
}
