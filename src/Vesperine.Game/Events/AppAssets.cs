/*
 * Looks up shared sprites by number or by competition target. The static methods keep only art
 * references and load a sprite on each call, while the medals and competition assets are loaded
 * together when the instance is first used. Numbers out of range are clamped to the nearest
 * picture instead of failing.
 */
namespace Vesperine.Events;

/// <summary>The pictures that the live events share with each other and with the play screen.</summary>
public sealed class AppAssets
{
    /// <summary>
    /// The order is the lookup: skin 1 is the first entry.
    /// </summary>
    private static readonly Art[] piggyIcons = [Art.Piggy.bank_gold_01, Art.Piggy.bank_gold];

    private static readonly Art[] gems =
    [
        Art.BraceletIcons.gem0, Art.BraceletIcons.gem1, Art.BraceletIcons.gem2, Art.BraceletIcons.gem3,
        Art.BraceletIcons.gem4, Art.BraceletIcons.gem5, Art.BraceletIcons.gem6,
    ];

    /// <summary>
    /// Must keep the order of gems, so that one index means the same gem in both sets.
    /// </summary>
    private static readonly Art[] greenGems =
    [
        Art.BraceletIcons.gem0_green, Art.BraceletIcons.gem1_green, Art.BraceletIcons.gem2_green, Art.BraceletIcons.gem3_green,
        Art.BraceletIcons.gem4_green, Art.BraceletIcons.gem5_green, Art.BraceletIcons.gem6_green,
    ];

    private readonly Sprite[] topPlaceIcons =
    [
        .. new[] { Art.Competition.medal1, Art.Competition.medal2, Art.Competition.medal3, Art.Competition.medal4 }
            .Select(medal => medal.Load()),
    ];

    private readonly CompetitionTargetAssets cmpDetectiveAssets = CompetitionTargetAssets.Load(CompetitionTarget.detective);
    private readonly CompetitionTargetAssets cmpStarAssets = CompetitionTargetAssets.Load(CompetitionTarget.star);

    public static AppAssets instance => field ??= new AppAssets();

    /// <summary>
    /// Skins count from 1: 0 and 1 give the first icon, 2 and above the second.
    /// </summary>
    public static Sprite GetGoldPiggySkinSprite(int skinId) =>
        piggyIcons[Math.Clamp(skinId, 1, piggyIcons.Length) - 1].Load();

    public static Sprite GetBraceletGemSprite(int idx) => Gem(gems, idx);

    public static Sprite GetBraceletGemGreenSprite(int idx) => Gem(greenGems, idx);

    /// <summary>The medal of a place counted from 1; the last medal serves every lower place.</summary>
    public Sprite GetTopPlaceIcon(int place) => topPlaceIcons[Math.Clamp(place, 1, topPlaceIcons.Length) - 1];

    /// <summary>
    /// A new target needs its own field and case here, or the call throws.
    /// </summary>
    public CompetitionTargetAssets GetCompetitionTargetAssets(CompetitionTarget target) => target switch
    {
        CompetitionTarget.detective => cmpDetectiveAssets,
        CompetitionTarget.star => cmpStarAssets,
        _ => throw new InvalidOperationException($"Unknown competition target {target}"),
    };

    /// <summary>
    /// Gems count from 0: with seven entries, -1 gives gem 0 and 9 gives gem 6.
    /// </summary>
    private static Sprite Gem(Art[] colours, int idx) => colours[Math.Clamp(idx, 0, colours.Length - 1)].Load();
}
