namespace Vesperine.Analytics;

/// <summary>The keys of an event, with a chain of calls to fill them.</summary>
public sealed class EventData : Dictionary<string, object?>
{
    /// <summary>Sets the key, also to null.</summary>
    public EventData With(string key, object? value)
    {
        this[key] = value;
        return this;
    }

    /// <summary>Leaves the key out when the value is null.</summary>
    public EventData WithOptional(string key, object? value) => value is null ? this : With(key, value);

    /// <summary>Leaves the key out when the flag is false.</summary>
    public EventData WithFlag(string key, bool flag) => flag ? With(key, true) : this;

    /// <summary>Adds those keys of <paramref name="other"/> that are not set yet.</summary>
    public EventData WithMissing(EventData other)
    {
        foreach (var (key, value) in other)
        {
            TryAdd(key, value);
        }

        return this;
    }
}
