using System.Text.Json;

namespace Vesperine.Backend.Events;

/// <summary>The repeating calendar of live events, read from <c>schedule.json</c>.</summary>
public sealed class EventSchedule
{
    private readonly EventSeries[] allSeries;

    public EventSchedule()
    {
        using var file = typeof(EventSchedule).Assembly.GetManifestResourceStream("schedule.json")!;
        allSeries = JsonSerializer.Deserialize<EventSeries[]>(file, Wire.Options)!;
    }

    /// <summary>Every occurrence that has not ended at <paramref name="from"/> and starts by <paramref name="to"/>.</summary>
    public IEnumerable<Occurrence> Between(DateTimeOffset from, DateTimeOffset to) =>
        allSeries.SelectMany(series => Between(series, from, to)).OrderBy(occurrence => occurrence.Start);

    private static IEnumerable<Occurrence> Between(EventSeries series, DateTimeOffset from, DateTimeOffset to)
    {
        var daysSinceFirstEnd = (from - new Occurrence(series, 0).End).TotalDays;
        var first = new Occurrence(series, Math.Max(0, (int)Math.Ceiling(daysSinceFirstEnd / series.EveryDays)));
        for (var next = first; next.Start <= to; next = next with { Index = next.Index + 1 })
        {
            yield return next;
        }
    }
}
