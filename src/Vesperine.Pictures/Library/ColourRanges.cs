namespace Vesperine.Pictures;

/// <summary>
/// The colours that tints may take. A tint is named after its range; a digit tells several of one range apart, as in "bright"
/// and "bright2".
/// </summary>
public sealed class ColourRanges(IReadOnlyDictionary<string, SKColor[]> ranges)
{
    public IReadOnlyList<SKColor> For(string tint) =>
        ranges.GetValueOrDefault(char.IsAsciiDigit(tint[^1]) ? tint[..^1] : tint)
        ?? throw new InvalidDataException($"The tint \"{tint}\" is in no palette and names no colour range.");

    /// <summary>Settles by chance every tint and option of a drawing that the given look leaves open.</summary>
    public Look Complete(Look look, Drawing drawing, Dice dice, float detailChance = 0.75f)
    {
        foreach (var tint in drawing.Tints.Where(tint => !look.Tints.ContainsKey(tint)))
        {
            // A pattern in the colour of its ground would vanish.
            var unused = For(tint).Except(look.Tints.Values).ToList();
            look = look.With(tint, dice.Pick(unused.Count > 0 ? unused : For(tint)));
        }

        foreach (var option in drawing.Options.Where(option => !look.Variants.ContainsKey(option.Name)))
        {
            var variant = option.IsDetail ? (dice.Chance(detailChance) ? 0 : 1) : dice.Below(option.VariantCount);
            look = look.With(option.Name, variant);
        }

        return look;
    }
}
