namespace Vesperine.Events;

/// <summary>The load order of definitions: the earlier start first.</summary>
public sealed class HappeningMetaComparer : IComparer<HappeningMeta?>
{
    public int Compare(HappeningMeta? x, HappeningMeta? y) => (x, y) switch
    {
        (null, null) => 0,
        (null, _) => -1,
        (_, null) => 1,
        _ => x.id == y.id ? 0 : x.start.CompareTo(y.start),
    };
}
