using System.Collections.Immutable;

namespace Vesperine.Pictures;

/// <summary>Fills the slots of an arrangement with props.</summary>
internal sealed class Furnisher(ArtLibrary art, Setting setting, Dice dice)
{
    private const float MostShrinking = 0.78f;
    private const float Tolerance = 3;
    private const int RowAttempts = 6;
    private const int AreaAttempts = 60;

    // Of two things that stand side by side, the nearer may hide a little of the other, which gives depth. One that stood
    // further back would seem to sit on the other's head, so nothing else may touch.
    private const float SideBySideDepth = 24;
    private const float MostSideBySideOverlap = 0.25f;
    private const float Headroom = 5;
    private const float MostOtherOverlap = 0.02f;
    private const float CompanyChance = 0.4f;

    private readonly List<Figure> placed = [];
    private readonly Dictionary<Slot, Prop[]> suited = [];

    public Scene Furnish(Arrangement arrangement, IReadOnlyDictionary<string, SKColor> palette)
    {
        var layers = arrangement.Layers;
        var slots = layers.SelectMany(layer => layer.Slots).ToList();
        slots.ForEach(slot => suited[slot] = [.. art.Props.Where(prop => prop.Suits(setting, slot))]);

        // The choosiest rows go first, before the others have used up the few props that suit them.
        foreach (var row in slots.OfType<Row>().OrderBy(row => suited[row].Length))
        {
            Fill(row);
        }

        foreach (var area in slots.OfType<Area>())
        {
            Strew(area);
        }

        var look = Look.Plain with { Tints = palette.ToImmutableDictionary() };
        var figures = new List<Figure>();
        foreach (var layer in layers)
        {
            look = art.Colours.Complete(look, layer.Scenery, dice, detailChance: 1);
            figures.Add(new Figure(layer.Scenery, look));
            figures.AddRange(placed.Where(figure => layer.Slots.Contains(figure.Slot)).OrderBy(figure => figure.Position.Y));
        }

        return new Scene(figures);
    }

    /// <summary>Other props that could take a figure's place.</summary>
    public IEnumerable<Figure> Substitutes(Figure figure) =>
        from other in Candidates(figure.Slot!, figure.Slot!.ScaleAt(figure.Position.Y), figure.Bounds.Width * 1.15f, [])
        where other.Prop != figure.Prop && other.Prop!.Pose == figure.Prop!.Pose
        select (other with { Position = figure.Position }).CentredOn(figure.Bounds.MidX);

    /// <summary>Whether a figure stays on the page, in its slot and clear of every prop but the one that it replaces.</summary>
    public bool HasRoom(Figure figure, Figure? replaced = null)
    {
        var bounds = figure.Bounds;
        return Scene.Page.Grown(Tolerance).Contains(bounds)
            && figure.Drawing.Bounds.Height * figure.Scale <= figure.Slot!.Room + Tolerance
            && figure.Slot.Holds(figure)
            && placed.All(other => ReferenceEquals(other, replaced) || !Crowds(figure, bounds, other));
    }

    private static bool Crowds(Figure figure, SKRect bounds, Figure other)
    {
        var otherBounds = other.Bounds;
        if (figure.Stands && other.Stands && Math.Abs(figure.Position.Y - other.Position.Y) is > Tolerance and < SideBySideDepth)
        {
            var hidden = SKRect.Intersect(bounds, otherBounds).Width;
            return hidden > MostSideBySideOverlap * Math.Min(bounds.Width, otherBounds.Width);
        }

        return SKRect.Inflate(bounds, 0, figure.Slot is Area ? Headroom : 0).Overlap(otherBounds) > MostOtherOverlap;
    }

    private void Fill(Row row)
    {
        var chosen = new List<Figure>();
        var free = row.Right - row.Left;
        while (Candidates(row, row.Scale, free, chosen).FirstOrDefault() is { } next)
        {
            chosen.Add(next);
            free -= next.Bounds.Width + row.Gap;
        }

        // What is left over is shared out unevenly, so that the row doesn't look measured.
        var shares = Enumerable.Range(0, chosen.Count + 1).Select(_ => dice.Between(0.5f, 1.5f)).ToArray();
        var share = (free + row.Gap) / shares.Sum();
        var left = row.Left;
        foreach (var (index, figure) in dice.Shuffled(chosen).Index())
        {
            left += shares[index] * share;
            var x = left + figure.Bounds.Width / 2;
            var spot = Enumerable.Range(0, RowAttempts)
                .Select(_ => (figure with { Position = new(x, row.HeightAt(x) + dice.Between(0, row.Depth)) }).CentredOn(x))
                .FirstOrDefault(candidate => HasRoom(candidate));
            if (spot is not null)
            {
                placed.Add(spot);
            }

            left += figure.Bounds.Width + row.Gap;
        }
    }

    // Some things keep each other company and the rest seek open ground, so that an area is neither even nor lopsided.
    private void Strew(Area area)
    {
        const int PropsTried = 3, SpotsCompared = 4;
        for (var i = 0; i < area.Count; i++)
        {
            foreach (var figure in Candidates(area, area.Scale, area.Bounds.Width, []).Take(PropsTried))
            {
                var spot = figure.Stands && dice.Chance(CompanyChance) ? Spots(area, figure, Beside).FirstOrDefault() : null;
                spot ??= Spots(area, figure, Anywhere).Take(SpotsCompared).MaxBy(Solitude);
                if (spot is not null)
                {
                    placed.Add(spot);
                    break;
                }
            }
        }
    }

    private IEnumerable<Figure> Spots(Area area, Figure figure, Func<Area, Figure, SKPoint> choose) =>
        from attempt in Enumerable.Range(0, AreaAttempts)
        let point = choose(area, figure)
        let scale = figure.Scale * area.ScaleAt(point.Y) / area.Scale
        let spot = (figure with { Position = point, Scale = scale }).CentredOn(point.X)
        where HasRoom(spot)
        select spot;

    private SKPoint Anywhere(Area area, Figure figure) =>
        new(dice.Between(area.Bounds.Left, area.Bounds.Right), dice.Between(area.Bounds.Top, area.Bounds.Bottom));

    private SKPoint Beside(Area area, Figure figure)
    {
        if (placed.Count == 0)
        {
            return Anywhere(area, figure);
        }

        var host = dice.Pick(placed);
        var distance = (host.Bounds.Width + figure.Bounds.Width) / 2 * dice.Between(0.85f, 1.05f);
        return new(host.Bounds.MidX + (dice.Chance(0.5f) ? distance : -distance), host.Position.Y + dice.Between(6, 20));
    }

    private float Solitude(Figure figure)
    {
        var centre = figure.Bounds.Centre();
        return placed.Select(other => SKPoint.Distance(other.Bounds.Centre(), centre)).DefaultIfEmpty().Min();
    }

    // Props that the picture lacks so far come first.
    private IEnumerable<Figure> Candidates(Slot slot, float scale, float width, List<Figure> chosen)
    {
        var uses = placed.Concat(chosen).CountBy(figure => figure.Prop!).ToDictionary();
        var props = dice.Shuffled(suited[slot]).Where(prop => uses.GetValueOrDefault(prop) < prop.Most);
        foreach (var prop in props.OrderBy(uses.GetValueOrDefault))
        {
            // What flies may be nearer or further, and banks a little.
            var flies = prop.Pose == Pose.Flies;
            var wish = scale * (flies ? dice.Between(0.82f, 1.16f) : dice.Between(0.94f, 1.06f));
            var size = prop.Drawing.Bounds.Size;
            var fitted = Math.Min(wish, Math.Min(slot.Room / size.Height, width / size.Width));
            if (fitted >= scale * MostShrinking)
            {
                yield return new Figure(prop.Drawing, art.Colours.Complete(Look.Plain, prop.Drawing, dice))
                {
                    Prop = prop,
                    Slot = slot,
                    Scale = fitted,
                    Mirrored = prop.CanMirror && dice.Chance(0.5f),
                    Angle = flies && prop.CanTurn ? dice.Between(-12, 12) : 0,
                };
            }
        }
    }
}
