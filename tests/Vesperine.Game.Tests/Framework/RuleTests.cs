/*
 * Pins down small rules that other code relies on: rank tables, the level address, server time,
 * random numbers and checks for missing objects. The tests are independent of each other.
 * Generators passed in have fixed seeds, and time moves by advancing the host's clock.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class RuleTests : FrameworkTest
{
    [Fact]
    public void RanksFollowTheirTable()
    {
        int[] scores =
        [
            0, 1200, 3000, 5000, 7600, 10800, 14600, 19000, 24000, 29600, 35800, 42600, 50000, 58000, 66600, 75300, 84100, 93000,
            102000, 111100, 120300, 129600, 139000, 148500, 158100,
        ];

        Assert.Equal(scores, Enumerable.Range(1, 25).Select(Constants.RankToScore));
        // The ranks lie on both sides of the steps: 9 gives 6 but 10 gives 8, and 19 gives 8 but
        // 20 gives 10.
        Assert.Equal([0, 5, 6, 6, 8, 8, 10, 10], new[] { 1, 2, 3, 9, 10, 19, 20, 21 }.Select(Constants.CoinsOnRank));
    }

    [Fact]
    public void AUserIdStaysOnePathSegment()
    {
        // Escaping the slash, question mark and hash keeps the id from opening another segment, a
        // query or a fragment. A bare ".." has nothing to escape and would be collapsed by Uri, so
        // it is refused.
        Assert.Equal("/api/v1/app/vq/user/..%2Fa%3Fb%23/level/3", new Uri(Constants.levelUrl("../a?b#", 3)).PathAndQuery);
        Assert.Throws<InvalidOperationException>(() => Constants.levelUrl("..", 3));
    }

    [Fact]
    public void TheServersClockRunsOnWithTheDevice()
    {
        // The 999 milliseconds show that whole seconds are cut off, not rounded up, while
        // GetUtcNow keeps them.
        ServerTime.SetTime(1_700_000_000_999);
        var before = ServerTime.GetTimeUnixSeconds();
        Host.Clock.Advance(TimeSpan.FromSeconds(90));
        var after = ServerTime.GetUtcNow().ToUnixTimeMilliseconds();
        // ServerTime is static, so it is set back to the device's clock before the next test.
        ServerTime.SetTime(Host.Clock.GetUtcNow().ToUnixTimeMilliseconds());

        Assert.Equal((1_700_000_000, 1_700_000_090_999), (before, after));
    }

    [Fact]
    public void HashRandomRepeatsItselfAndNeverReachesTheEndOfARange()
    {
        var random = new HashRandom(42);
        var first = (random.NextDouble(), random.NextDouble());
        random.Reset();
        Assert.Equal(first, (random.NextDouble(), random.NextDouble()));

        // This seed's first draw is exactly 1.0. Plain scaling to 0..10 would give 10, so
        // NextRange has to hold the result at 9.
        const uint seedOfOne = 3_075_230_963;
        Assert.Equal(1.0, new HashRandom(seedOfOne).NextDouble());
        Assert.Equal(9, new HashRandom(seedOfOne).NextRange(0, 10));
    }

    [Fact]
    public void WeightedIndicesFollowTheirWeights()
    {
        var random = new DotNetRandom(1);
        Assert.Equal(-1, RandomUtils.GetWeightedIndex(random, [0, 0]));
        // With no weight to choose by, the answer is -1 and the generator has not advanced.
        Assert.Equal(0u, random.GetCycle());

        var counts = Enumerable.Range(0, 4000).CountBy(_ => RandomUtils.GetWeightedIndex(random, [0, 1, 0, 3])).ToDictionary();

        Assert.Equal([1, 3], counts.Keys.Order());
        // Index 1 holds 1 of 4 weight units, so about 1000 of the 4000 draws should land on it.
        Assert.InRange(counts[1], 900, 1100);
    }

    [Fact]
    public void AShuffleCanGiveEveryOrder()
    {
        var random = new DotNetRandom(1);

        // Three letters have 3! = 6 orders, and a fair shuffle practically cannot miss one in 200
        // tries.
        Assert.Equal(6, CountOrders(list => list.Shuffle(random)));
        Assert.Equal(6, CountOrders(RandomUtils.Shuffle));

        static int CountOrders(Action<IList<char>> shuffle) => Enumerable.Range(0, 200)
            .Select(_ =>
            {
                var letters = "abc".ToCharArray();
                shuffle(letters);
                return new string(letters);
            })
            .Distinct()
            .Count();
    }

    [Fact]
    public void ADestroyedObjectCountsAsMissing()
    {
        var button = new Node("Button");
        var canvas = new Node("Canvas", new Node("Panel", button));
        var gone = new Node();
        gone.Destroy();

        // The soft check logs the failing index and the path of the context node, then returns.
        // The hard check throws, although the reference to the destroyed node is not null.
        Requirements.SoftRequireNotNulls([canvas, gone], "parts", button);

        Assert.Throws<NullReferenceException>(() => Requirements.RequireNotNull(gone, "gone"));
        Assert.Contains("Element parts[1] is null, path: Canvas > Panel > Button", Host.Log);
    }
}
