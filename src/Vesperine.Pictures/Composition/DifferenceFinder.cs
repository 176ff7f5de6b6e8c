using static Vesperine.Pictures.DifferenceKind;

namespace Vesperine.Pictures;

/// <summary>Chooses a scene's differences: of mixed kinds, spread over the page, and independent of each other.</summary>
internal sealed class DifferenceFinder(Scene scene, ChangeMaker changes, Dice dice)
{
    // Regions are rounded outwards to whole pixels; this gap keeps them apart at the smallest size.
    private const float RegionGap = 2.5f;
    private const int TriesPerFigure = 2;

    // The kinds that fewest props allow come first. The tail stands in for wishes that could not be met.
    private static readonly DifferenceKind[] Wishes =
    [
        Turned, Mirrored, Removed, Recoloured, Detail, Swapped, Resized, Detail, Mirrored, Recoloured, Removed, Detail,
        Swapped, Recoloured, Removed, Detail, Detail, Recoloured, Removed, Detail, Removed,
    ];

    private readonly List<Difference> found = [];

    /// <summary>Up to <paramref name="count"/> differences, the boldest first.</summary>
    public IReadOnlyList<Difference> Find(int count)
    {
        foreach (var kind in Wishes.TakeWhile(_ => found.Count < count))
        {
            var difference = scene.Figures
                .OrderByDescending(Remoteness)
                .SelectMany(figure => changes.Propose(kind, figure).Take(TriesPerFigure))
                .Where(IsIndependent)
                .Select(change => Referee.Judge(scene, change))
                .FirstOrDefault(judged => judged is not null && HasOwnRegion(judged));
            if (difference is not null)
            {
                found.Add(difference);
            }
        }

        return [.. found.OrderByDescending(difference => difference.Boldness)];
    }

    // Favours figures far from the differences so far, with enough chance that the corners aren't always taken.
    private float Remoteness(Figure figure)
    {
        const float FarEnough = 110;
        var centre = figure.Bounds.Centre();
        var distance = found.Select(other => SKPoint.Distance(centre, other.Target.Centre())).Append(FarEnough).Min();
        return distance * dice.Between(0.6f, 1);
    }

    // The game shows any subset of the differences, so none may uncover, hide or alter the subject of another.
    private bool IsIndependent(Change change) => !found.Any(other => Subject(other.Change).IntersectsWith(Subject(change)));

    private static SKRect Subject(Change change) =>
        change.Before.Prop is null ? change.Reach : SKRect.Union(change.Before.Bounds, (change.After ?? change.Before).Bounds);

    private bool HasOwnRegion(Difference difference) =>
        !found.Any(other => other.Region.Grown(RegionGap).IntersectsWith(difference.Region));
}
