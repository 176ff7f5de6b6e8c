namespace Vesperine.Framework;

/// <summary>A generator over the standard seeded one.</summary>
public sealed class DotNetRandom(int seed) : IRandom
{
    private Random generator = new(seed);
    private uint cycle;

    /// <summary>The shared generator. Its seed comes from the engine, so that a seeded run repeats itself.</summary>
    public static DotNetRandom instance => field ??= new DotNetRandom(Rng.Range(0, int.MaxValue));

    public uint GetSeed() => (uint)seed;

    public void SetSeed(uint value)
    {
        seed = (int)value;
        generator = new Random(seed);
    }

    public uint GetCycle() => cycle;

    public void Reset()
    {
        generator = new Random(seed);
        cycle = 0;
    }

    public double NextDouble()
    {
        cycle++;
        return generator.NextDouble();
    }

    public int NextRange(int minInclusive, int maxExclusive)
    {
        cycle++;
        return generator.Next(minInclusive, maxExclusive);
    }

    public void Dispose()
    {
    }
}
