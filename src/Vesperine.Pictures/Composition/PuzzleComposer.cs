namespace Vesperine.Pictures;

/// <summary>Turns a picture id into a puzzle. The same id always gives the same puzzle.</summary>
public sealed class PuzzleComposer(ArtLibrary art)
{
    /// <summary>Raise this with any change to the art or the composer: games keep pictures by id and revision.</summary>
    public const int Revision = 1;

    private const int MostAttempts = 40;

    /// <param name="id">From 1 upwards. Consecutive ids have different settings.</param>
    public Puzzle Compose(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(id);
        var (round, turn) = Math.DivRem(id - 1, art.Settings.Count);
        var setting = OrderOfRound(round)[turn];

        // A setting shows all its arrangements before any returns, and that one returns in another palette.
        var (visit, view) = Math.DivRem(round, setting.Arrangements.Count);
        return Compose(setting, setting.Arrangements[view], (visit + view) % setting.Palettes.Count, id);
    }

    public Puzzle Compose(Setting setting, Arrangement arrangement, int palette, int seed)
    {
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            var dice = new Dice(seed, Revision, attempt);
            var furnisher = new Furnisher(art, setting, dice);
            var scene = furnisher.Furnish(arrangement, setting.Palettes[palette]);
            if (scene.Props.Count() < Puzzle.LeastProps)
            {
                continue;
            }

            var changes = new ChangeMaker(art.Colours, furnisher, dice);
            var differences = new DifferenceFinder(scene, changes, dice).Find(Puzzle.DifferenceCount);
            if (differences.Count == Puzzle.DifferenceCount)
            {
                return new Puzzle(scene, differences);
            }
        }

        throw new InvalidDataException($"{setting.Name}/{arrangement.Name} has too little room for props and differences.");
    }

    // Each round visits every setting once, and never opens with the one that closed the round before.
    private Setting[] OrderOfRound(int round)
    {
        var order = Shuffle(round);
        if (round > 0 && order[0] == Shuffle(round - 1)[^1])
        {
            (order[0], order[1]) = (order[1], order[0]);
        }

        return order;
    }

    private Setting[] Shuffle(int round) => round == 0 ? [.. art.Settings] : new Dice(round).Shuffled(art.Settings);
}
