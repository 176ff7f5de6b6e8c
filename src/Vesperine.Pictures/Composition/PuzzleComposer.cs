namespace Vesperine.Pictures;

/// <summary>Turns a picture id into a puzzle. The same id always gives the same puzzle.</summary>
public sealed class PuzzleComposer(ArtLibrary art)
{
    /// <summary>Raise this with any change to the art or the composer: games keep pictures by id and revision.</summary>
    public const int Revision = 1;

    private const int MostAttempts = 100;

    /// <param name="id">From 1 upwards.</param>
    public Puzzle Compose(int id) => Compose(ViewOf(id), seed: id);

    /// <summary>What a picture shows before it is furnished. Consecutive ids have different settings.</summary>
    public View ViewOf(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(id);
        var (round, turn) = Math.DivRem(id - 1, art.Settings.Count);
        var place = OrderOfRound(round)[turn];
        var setting = art.Settings[place];

        // A setting shows all its arrangements before any returns, and that one returns in another palette.
        var (visit, arrangement) = Math.DivRem(round, setting.Arrangements.Count);

        // The first arrangement opens in the first palette, the clearest. The others start wherever chance put them.
        var palette = visit + (arrangement == 0 ? 0 : new Dice(place, arrangement).Below(setting.Palettes.Count));
        return new View(setting, setting.Arrangements[arrangement], setting.Palettes[palette % setting.Palettes.Count]);
    }

    public Puzzle Compose(View view, int seed)
    {
        var (setting, arrangement, palette) = view;
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            var dice = new Dice(seed, Revision, attempt);
            var furnisher = new Furnisher(art, setting, dice);
            var scene = furnisher.Furnish(arrangement, palette);
            if (scene.Props.Count() < Puzzle.LeastProps)
            {
                continue;
            }

            var changes = new ChangeMaker(art.Colours, furnisher, dice);
            var differences = new DifferenceFinder(scene, changes, dice).Find(Puzzle.DifferenceCount);
            if (differences.Count == Puzzle.DifferenceCount && CoversEveryQuarter(differences))
            {
                return new Puzzle(scene, differences);
            }
        }

        throw new InvalidDataException($"{setting.Name}/{arrangement.Name} has too little room for props and differences.");
    }

    // A player who has searched one part of the page should find something left in every other.
    private static bool CoversEveryQuarter(IEnumerable<Difference> differences) => differences
        .Select(difference => (difference.Target.MidX < Scene.Page.MidX, difference.Target.MidY < Scene.Page.MidY))
        .Distinct()
        .Count() == 4;

    // Each round visits every setting once, and never opens with the one that closed the round before.
    private int[] OrderOfRound(int round)
    {
        var order = Shuffle(round);
        if (round > 0 && order[0] == Shuffle(round - 1)[^1])
        {
            (order[0], order[1]) = (order[1], order[0]);
        }

        return order;
    }

    private int[] Shuffle(int round)
    {
        var places = Enumerable.Range(0, art.Settings.Count);
        return round == 0 ? [.. places] : new Dice(round).Shuffled(places);
    }
}
