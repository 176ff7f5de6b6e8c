/*
 * Pairs a figure with altered copies, with substitutes or with nothing. Propose sends scenery to
 * SceneryChanges and props to Versions, then drops versions that no longer fit. The sequences are
 * lazy and draw on the Dice that the rest of the composition uses, so how far a caller enumerates
 * them affects later draws.
 */
namespace Vesperine.Pictures;

/// <summary>A figure replaced by another, or by nothing. No pixel outside the reach is affected.</summary>
internal sealed record Change(DifferenceKind Kind, Figure Before, Figure? After, SKRect Reach);

/// <summary>Thinks up changes that leave a scene looking natural. Whether they can be seen is not its concern.</summary>
internal sealed class ChangeMaker(ColourRanges colours, Furnisher furnisher, Dice dice)
{
    private const int LeastTintContrast = 42;

    public IEnumerable<Change> Propose(DifferenceKind kind, Figure figure)
    {
        if (figure.Prop is null)
        {
            return kind == DifferenceKind.Detail ? SceneryChanges(figure) : [];
        }

        if (kind == DifferenceKind.Removed)
        {
            return [new Change(kind, figure, null, figure.Reach)];
        }

        // A new tint or variant leaves Bounds as they were and skips the room test. The old figure
        // is passed along so that it can't crowd its own replacement.
        return Versions(kind, figure, figure.Prop)
            .Where(after => after.Bounds == figure.Bounds || furnisher.HasRoom(after, figure))
            .Select(after => new Change(kind, figure, after, SKRect.Union(figure.Reach, after.Reach)));
    }

    private IEnumerable<Figure> Versions(DifferenceKind kind, Figure figure, Prop prop) => kind switch
    {
        DifferenceKind.Swapped => furnisher.Substitutes(figure),
        DifferenceKind.Recoloured => Recoloured(figure),
        DifferenceKind.Mirrored when prop.CanMirror => [figure.Flipped()],
        DifferenceKind.Resized => [figure with { Scale = figure.Scale * 1.35f }, figure with { Scale = figure.Scale * 0.68f }],
        DifferenceKind.Turned when prop.CanTurn =>
            dice.Shuffled([-32, 32]).Select(turn => figure with { Angle = figure.Angle + turn }),
        DifferenceKind.Detail => dice.Shuffled(figure.Drawing.Options).Select(option => WithOtherVariant(figure, option)),
        _ => [],
    };

    private IEnumerable<Figure> Recoloured(Figure figure) =>
        from tint in figure.Drawing.Tints
        from colour in dice.Shuffled(colours.For(tint))
        where Math.Abs(colour.Lightness() - figure.Look.Tints[tint].Lightness()) >= LeastTintContrast
        where !figure.Look.Tints.ContainsValue(colour)
        select figure with { Look = figure.Look.With(tint, colour) };

    /// <summary>
    /// The reach is that of the option alone, not of the whole run of scenery, which leaves the
    /// rest free for other differences.
    /// </summary>
    private IEnumerable<Change> SceneryChanges(Figure scenery) =>
        from option in dice.Shuffled(scenery.Drawing.Options)
        let reach = scenery.Drawing.BoundsOf(option).Grown(2)
        select new Change(DifferenceKind.Detail, scenery, WithOtherVariant(scenery, option), reach);

    private Figure WithOtherVariant(Figure figure, Option option)
    {
        // Moves on by 1 to VariantCount - 1 places, so the current variant can't come back: with 3
        // variants and 2 showing, the sum is 3 or 4, which gives 0 or 1. A single variant would
        // make Below divide by zero.
        var variant = (figure.Look.VariantOf(option.Name) + 1 + dice.Below(option.VariantCount - 1)) % option.VariantCount;
        return figure with { Look = figure.Look.With(option.Name, variant) };
    }
}
