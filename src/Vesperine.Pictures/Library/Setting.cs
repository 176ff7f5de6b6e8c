namespace Vesperine.Pictures;

/// <summary>A kind of place, such as a kitchen or a harbour. Each palette gives colours to the tints of its scenery.</summary>
public sealed record Setting(
    string Name,
    IReadOnlyList<Arrangement> Arrangements,
    IReadOnlyList<IReadOnlyDictionary<string, SKColor>> Palettes);
