using System.Collections.Immutable;

namespace Vesperine.Pictures;

/// <summary>Fills the slots of an arrangement with props.</summary>
internal sealed class Furnisher(ArtLibrary art, Setting setting, Dice dice)
{
    private const float MostShrinking = 0.78f;

    // A thing that stands in front of another may hide a little of it, which gives depth. Nothing else may touch.
    private const float MostStandingOverlap = 0.2f;
    private const float MostOtherOverlap = 0.03f;
    private const int PlacingAttempts = 6;

    private readonly List<Figure> placed = [];

    public Scene Furnish(Arrangement arrangement, IReadOnlyDictionary<string, SKColor> palette)
    {
        // The choosiest slots go first, before the others have used up the few props that suit them.
        foreach (var slot in arrangement.Layers.Select(layer => layer.Slot).OfType<Slot>().OrderBy(slot => Suited(slot).Count()))
        {
            Fill(slot);
        }

        var look = Look.Plain with { Tints = palette.ToImmutableDictionary() };
        var figures = new List<Figure>();
        foreach (var (scenery, slot) in arrangement.Layers)
        {
            look = art.Colours.Complete(look, scenery, dice);
            figures.Add(new Figure(scenery, look));
            figures.AddRange(placed.Where(figure => figure.Slot == slot).OrderBy(figure => figure.Position.Y));
        }

        return new Scene(setting, figures);
    }

    /// <summary>Other props that could take a figure's place.</summary>
    public IEnumerable<Figure> Substitutes(Figure figure) => Candidates(figure.Slot!, figure.Bounds.Width * 1.15f, [])
        .Where(other => other.Prop != figure.Prop && other.Prop!.Pose == figure.Prop!.Pose)
        .Select(other => (other with { Position = figure.Position }).CentredOn(figure.Bounds.MidX));

    /// <summary>Whether a figure stays on the page, in its slot and clear of every prop but the one that it replaces.</summary>
    public bool HasRoom(Figure figure, Figure? replaced = null)
    {
        const float Tolerance = 3;
        var (bounds, slot) = (figure.Bounds, figure.Slot!);
        return Scene.Page.Grown(Tolerance).Contains(bounds)
            && bounds.Left >= slot.Left - Tolerance
            && bounds.Right <= slot.Left + slot.Width + Tolerance
            && figure.Drawing.Bounds.Height * figure.Scale <= slot.Room + Tolerance
            && placed.All(other => ReferenceEquals(other, replaced) || bounds.Overlap(other.Bounds) <= MostOverlap(figure, other));
    }

    private static float MostOverlap(Figure a, Figure b) =>
        a.Slot != b.Slot && IsGrounded(a) && IsGrounded(b) ? MostStandingOverlap : MostOtherOverlap;

    private static bool IsGrounded(Figure figure) => figure.Prop!.Pose is Pose.Stands or Pose.Floats;

    private IEnumerable<Prop> Suited(Slot slot) => art.Props.Where(prop => prop.Suits(setting, slot));

    private void Fill(Slot slot)
    {
        var row = new List<Figure>();
        var free = slot.Width;
        while (Candidates(slot, free, row).FirstOrDefault() is { } next)
        {
            row.Add(next);
            free -= next.Bounds.Width + slot.Gap;
        }

        // What is left over is shared out unevenly, so that the row doesn't look measured.
        var shares = Enumerable.Range(0, row.Count + 1).Select(_ => dice.Between(0.5f, 1.5f)).ToArray();
        var share = (free + slot.Gap) / shares.Sum();
        var x = slot.Left;
        foreach (var (index, figure) in dice.Shuffled(row).Index())
        {
            x += shares[index] * share;
            Place(figure, x + figure.Bounds.Width / 2);
            x += figure.Bounds.Width + slot.Gap;
        }
    }

    private void Place(Figure figure, float x)
    {
        var slot = figure.Slot!;
        var spot = Enumerable.Range(0, PlacingAttempts)
            .Select(_ => (figure with { Position = new(x, slot.HeightAt(x) + dice.Between(0, slot.Depth)) }).CentredOn(x))
            .FirstOrDefault(candidate => HasRoom(candidate));
        if (spot is not null)
        {
            placed.Add(spot);
        }
    }

    // Props that the picture lacks so far come first.
    private IEnumerable<Figure> Candidates(Slot slot, float width, List<Figure> row)
    {
        var uses = placed.Concat(row).CountBy(figure => figure.Prop!).ToDictionary();
        var props = dice.Shuffled(Suited(slot)).Where(prop => uses.GetValueOrDefault(prop) < prop.Most);
        foreach (var prop in props.OrderBy(uses.GetValueOrDefault))
        {
            var size = prop.Drawing.Bounds.Size;
            var scale = Math.Min(slot.Scale * dice.Between(0.94f, 1.06f), Math.Min(slot.Room / size.Height, width / size.Width));
            if (scale >= slot.Scale * MostShrinking)
            {
                yield return new Figure(prop.Drawing, art.Colours.Complete(Look.Plain, prop.Drawing, dice))
                {
                    Prop = prop,
                    Slot = slot,
                    Scale = scale,
                    Mirrored = prop.CanMirror && dice.Chance(0.5f),
                };
            }
        }
    }
}
