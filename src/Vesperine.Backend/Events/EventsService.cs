namespace Vesperine.Backend.Events;

/// <summary>Serves the events files, cut from the schedule at the server's time.</summary>
internal sealed class EventsService(EventSchedule schedule, TimeProvider clock) : IService
{
    // The game reads the file once for each launch and may then run for days, so the file looks ahead. Testers see further.
    private const int DaysAhead = 14;
    private const int DaysAheadForTesters = 56;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGetJson("/events/happenings.json", _ => EventsFile(DaysAhead));
        routes.MapGetJson("/events/happenings-dev.json", _ => EventsFile(DaysAheadForTesters));
    }

    private object EventsFile(int daysAhead)
    {
        var now = clock.GetUtcNow();
        return new { events = schedule.Between(now, now.AddDays(daysAhead)).Select(occurrence => occurrence.ToDefinition()) };
    }
}
