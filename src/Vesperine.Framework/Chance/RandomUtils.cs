/*
 * Turns raw draws into list picks, shuffles, points, weighted indexes and ranges. Overloads
 * without a generator use the shared DotNetRandom, except the plain Shuffle, which draws from Rng.
 * With a seeded generator the results depend on the number and order of draws, so changing either
 * changes what a seed gives.
 */
namespace Vesperine.Framework;

/// <summary>The random choices that the game makes.</summary>
public static class RandomUtils
{
    /// <summary>
    /// An empty list still costs a draw, and then index 0 throws.
    /// </summary>
    public static T GetRandomElementFromList<T>(IRandom random, IReadOnlyList<T> list) => list[random.NextRange(0, list.Count)];

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var k = Rng.Range(i, list.Count);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    public static void Shuffle<T>(this IList<T> list, IRandom rng)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The range includes last itself, so an element may stay where it is.
            var k = rng.NextRange(0, last + 1);
            (list[last], list[k]) = (list[k], list[last]);
        }
    }

    public static Vector2 GetPointInCircle(float radius) => GetPointInCircle(DotNetRandom.instance, radius);

    /// <summary>A point spread evenly over the disc.</summary>
    public static Vector2 GetPointInCircle(IRandom random, float radius)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * random.NextDouble());
        // The root makes up for area growing with the square of the radius: a draw of 0.25 gives
        // half the radius, so a quarter of the points fall in the inner quarter of the area.
        var distance = Math.Sqrt(random.NextDouble()) * radius;
        return new Vector2((float)(distance * cos), (float)(distance * sin));
    }

    public static int GetWeightedIndex(IEnumerable<int> weights) => GetWeightedIndex(DotNetRandom.instance, weights);

    /// <summary>An index drawn in proportion to its weight, or -1 when there is no weight at all.</summary>
    public static int GetWeightedIndex(IRandom random, IEnumerable<int> weights)
    {
        var list = weights.ToList();
        var total = list.Sum();
        if (total <= 0)
        {
            return -1;
        }

        var draw = random.NextRange(0, total);
        // Takes weights off the draw until it goes below zero. With weights 2, 0, 3, draws 0 and 1
        // give index 0 and draws 2 to 4 give index 2; a zero weight cannot take the draw below
        // zero, so it is not chosen.
        return list.Index().First(weight => (draw -= weight.Item) < 0).Index;
    }

    public static float RandomFromRange(IRandom random, float min, float max)
    {
        // Returns without a draw, so the generator does not advance.
        if (min > max)
        {
            EngineLog.Error($"Random From Range: invalid arguments: min > max! Max: {max} Min: {min}");
            return 0;
        }

        return (float)(random.NextDouble() * (max - min) + min);
    }

    /// <summary>
    /// The cast of min selects the float overload; without it the method would call itself. Floor
    /// rounds down below zero as well: -1.5 becomes -2, where a plain cast would give -1.
    /// </summary>
    public static int RandomFromRange(IRandom random, int min, int max) =>
        (int)MathF.Floor(RandomFromRange(random, (float)min, max));
}
