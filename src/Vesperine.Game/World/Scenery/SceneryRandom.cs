namespace Vesperine.World;

/// <summary>A small generator with a fixed algorithm, so a region is laid out alike on every machine and in every version.</summary>
internal struct SceneryRandom(ulong seed)
{
    private ulong state = seed;

    public static SceneryRandom For(int regionId, int stream) =>
        new(Mix((ulong)(uint)regionId * 0x9E3779B97F4A7C15UL + (ulong)stream * 0xD1B54A32D192ED03UL));

    /// <summary>A number in [0, 1).</summary>
    public float Next() => (Step() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Below(int count) => (int)(Next() * count) % count;

    public bool Chance(float p) => Next() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private ulong Step()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Mix(state);
    }
}
