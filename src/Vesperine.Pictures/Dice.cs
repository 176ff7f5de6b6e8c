/*
 * Mixes the seeds into one 64-bit state, which Next steps and scrambles for every draw. The other
 * methods all go through it, so an added, dropped or reordered call changes the results that
 * follow.
 */
namespace Vesperine.Pictures;

/// <summary>A seeded source of chance (SplitMix64) whose sequence is the same on every machine and runtime.</summary>
public sealed class Dice
{
    private ulong state;

    public Dice(params ReadOnlySpan<long> seeds)
    {
        foreach (var seed in seeds)
        {
            // Stepping the state between seeds makes their order count.
            state = Next() ^ (ulong)seed;
        }
    }

    public int Below(int bound) => (int)(Next() % (ulong)bound);

    /// <summary>
    /// The top 24 bits fit a float exactly, so the fraction stays below 1 and Chance(1) always
    /// succeeds.
    /// </summary>
    public float Between(float least, float most) => least + (most - least) * ((Next() >> 40) / (float)(1 << 24));

    public bool Chance(float probability) => Between(0, 1) < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var result = items.ToArray();
        for (var i = result.Length - 1; i > 0; i--)
        {
            var j = Below(i + 1);
            (result[i], result[j]) = (result[j], result[i]);
        }

        return result;
    }

    private ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
