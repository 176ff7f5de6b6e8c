/*
 * Makes up names and pictures from two pools, which the constructor fills from one names table.
 * Random opponents are drawn from the identities each pool has shuffled beforehand, while
 * competitors and seeded players are worked out from a number. A competitor's name depends only on
 * the id, but the picture also depends on which ones were given out earlier, so the order of the
 * calls to GetFakeCompetitor matters.
 */
using Vesperine.Play;

namespace Vesperine.Commerce;

/// <summary>Invents players: random ones as opponents, and for a given id or number always the same one.</summary>
public sealed class GeneratedPlayers
{
    private const string NamesFolder = "Players/Names/";
    private const int MaxCachedCompetitors = 2000;

    private readonly AvatarPool male = new("male", 686);
    private readonly AvatarPool female = new("female", 887);
    private readonly Dictionary<int, PlayerInfo> fakeCompetitorsByHash = [];
    /// <summary>
    /// One set serves both pools and is cleared together with the dictionary above.
    /// </summary>
    private readonly HashSet<int> fakeCompetitorImageIndices = [];

    /// <param name="language">The code of the names table; English stands in for one that is missing.</param>
    public GeneratedPlayers(string language)
    {
        var table = CsvTable.Load(NamesFolder + (Resources.FindText(NamesFolder + language) != null ? language : "en"));
        var (name, gender) = (table.Column("name"), table.Column("gender"));
        foreach (var row in table.rows)
        {
            (row[gender] == "1" ? male : female).names.Add(row[name]);
        }

        // The names must be in place first, since PreGenerate copies them into the identities; an
        // empty pool would give numbers for names.
        male.PreGenerate();
        female.PreGenerate();
    }

    /// <summary>
    /// A hash that, unlike the runtime's, is the same in every process, so that all players see the same competitors.
    /// </summary>
    public static int StableHash(string text)
    {
        // Even and odd characters feed separate halves. For "a" the first becomes 177573 ^ 97 =
        // 177604 and the second stays 5381. Changing a constant here would give every competitor
        // another identity.
        Span<int> halves = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            halves[i % 2] = unchecked(halves[i % 2] * 33) ^ text[i];
        }

        return unchecked(halves[0] + (halves[1] * 1566083941));
    }

    public List<PlayerInfo> GetRandomPlayerInfos(int count)
    {
        var players = new List<PlayerInfo>();
        for (var i = 1; i <= count; i++)
        {
            var drawn = (Rng.Range(0, 100) < 20 ? male : female).NextPreGenerated();
            // A copy is made because the drawn identity belongs to the pool and will be handed out
            // again, perhaps under another id.
            players.Add(new PlayerInfo { playerId = $"e{i}", name = drawn.name, avatar = drawn.avatar });
        }

        return players;
    }

    public PlayerInfo GetFakeCompetitor(string userId)
    {
        // Clearing the sign bit keeps the remainders below from being negative, as they serve as
        // indices.
        var hash = StableHash(userId) & int.MaxValue;
        if (fakeCompetitorsByHash.TryGetValue(hash, out var known))
        {
            return known;
        }

        var pool = PoolOf(hash);
        var image = hash % pool.imagesCount;
        // Moves on to the next free picture: hash 1371 falls in the male pool at 685, and if that
        // is taken, tries 0. Once the set is as large as the pool, repeats are allowed, which
        // keeps the loop finite.
        while (fakeCompetitorImageIndices.Contains(image) && fakeCompetitorImageIndices.Count < pool.imagesCount)
        {
            image = (image + 1) % pool.imagesCount;
        }

        var info = fakeCompetitorsByHash[hash] = pool.FillInfo(new PlayerInfo { playerId = userId }, image, hash);
        fakeCompetitorImageIndices.Add(image);
        if (fakeCompetitorsByHash.Count > MaxCachedCompetitors)
        {
            fakeCompetitorsByHash.Clear();
            fakeCompetitorImageIndices.Clear();
        }

        return info;
    }

    public PlayerInfo GetPRGPlayer(int seed)
    {
        // Seed 12 ends in 2, so it takes the female pool and picture 0013. Nothing is remembered,
        // so earlier calls don't affect the result.
        var number = seed & int.MaxValue;
        return PoolOf(number).FillInfo(new PlayerInfo(), number, number);
    }

    /// <summary>
    /// The last digits 0 and 1 choose the male pool, the same one in five as for random opponents.
    /// </summary>
    private AvatarPool PoolOf(int number) => number % 10 < 2 ? male : female;
}
