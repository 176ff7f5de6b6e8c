namespace Vesperine.Events;

/// <summary>The pictures that the live events share with each other and with the play screen.</summary>
public sealed class AppAssets
{
    private const int TopPlaceCount = 4;
    private const int GemCount = 7;

    private static readonly string[] piggyIcons = ["Piggy/bank_gold_01", "Piggy/bank_gold"];

    private readonly Sprite[] topPlaceIcons =
        [.. Enumerable.Range(1, TopPlaceCount).Select(place => Resources.Sprite($"Competition/medal{place}"))];

    private readonly CompetitionTargetAssets cmpDetectiveAssets = CompetitionTargetAssets.Load(CompetitionTarget.detective);
    private readonly CompetitionTargetAssets cmpStarAssets = CompetitionTargetAssets.Load(CompetitionTarget.star);

    public static AppAssets instance => field ??= new AppAssets();

    public static Sprite GetGoldPiggySkinSprite(int skinId) =>
        Resources.Sprite(piggyIcons[Math.Clamp(skinId, 1, piggyIcons.Length) - 1]);

    public static Sprite GetBraceletGemSprite(int idx) => Resources.Sprite(GemPath(idx));

    public static Sprite GetBraceletGemGreenSprite(int idx) => Resources.Sprite(GemPath(idx) + "_green");

    /// <summary>The medal of a place counted from 1; the last medal serves every lower place.</summary>
    public Sprite GetTopPlaceIcon(int place) => topPlaceIcons[Math.Clamp(place, 1, TopPlaceCount) - 1];

    public CompetitionTargetAssets GetCompetitionTargetAssets(CompetitionTarget target) => target switch
    {
        CompetitionTarget.detective => cmpDetectiveAssets,
        CompetitionTarget.star => cmpStarAssets,
        _ => throw new InvalidOperationException($"Unknown competition target {target}"),
    };

    private static string GemPath(int idx) => $"BraceletIcons/gem{Math.Clamp(idx, 0, GemCount - 1)}";
}
