/*
 * Derives one round of a series from its index alone, with nothing stored: Start follows from the
 * index, Pass from Start and End from Pass, and ToDefinition gathers them.
 */
using System.Text.Json;

namespace Vesperine.Backend.Events;

/// <summary>The <paramref name="Index"/>th time that a series comes round.</summary>
public sealed record Occurrence(EventSeries Series, int Index)
{
    private const int IdsPerIndex = 100;

    private static readonly DateTimeOffset Epoch = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Index 3 of series 7 gives 307. Ids stay distinct only while series numbers lie between 0 and
    /// 99.
    /// </summary>
    public int Id => Index * IdsPerIndex + Series.Number;

    public DateTimeOffset Start => Epoch.AddDays(Series.FirstDay + (double)Index * Series.EveryDays);

    public DateTimeOffset Pass => Start.AddDays(Series.OpenDays);

    public DateTimeOffset End => Pass.AddDays(Series.ClosingDays);

    /// <summary>
    /// The variants take turns: with three of them, index 4 gets the second.
    /// </summary>
    public JsonElement Block => Series.Variants[Index % Series.Variants.Length];

    /// <summary>Its entry in the events file.</summary>
    public Dictionary<string, object> ToDefinition() => new()
    {
        ["id"] = Id,
        ["tpe"] = Series.Type,
        ["name"] = Series.Name,
        ["start"] = Start,
        ["pass"] = Pass,
        ["end"] = End,
        ["duration"] = new { minutes = Series.Minutes, tillEnd = Series.Minutes == 0 },
        [Series.Type] = Block,
    };
}
