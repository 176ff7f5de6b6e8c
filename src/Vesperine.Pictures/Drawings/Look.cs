using System.Collections.Immutable;

namespace Vesperine.Pictures;

/// <summary>One of the ways a drawing can look: a colour for each of its tints and a variant for each of its options.</summary>
public sealed record Look(ImmutableDictionary<string, SKColor> Tints, ImmutableDictionary<string, int> Variants)
{
    /// <summary>The drawing as its file shows it: its own colours and the first variant of everything.</summary>
    public static Look Plain { get; } = new([], []);

    public int VariantOf(string option) => Variants.GetValueOrDefault(option);

    public Look With(string tint, SKColor colour) => this with { Tints = Tints.SetItem(tint, colour) };

    public Look With(string option, int variant) => this with { Variants = Variants.SetItem(option, variant) };
}
