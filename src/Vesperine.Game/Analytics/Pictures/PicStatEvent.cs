namespace Vesperine.Analytics;

/// <summary>An event of the picture statistics, as it is stored and sent.</summary>
public class PicStatEvent(string eventType, EventData eventData)
{
    public long eventId;
    public readonly string eventType = eventType;
    public readonly EventData eventData = eventData;
}
