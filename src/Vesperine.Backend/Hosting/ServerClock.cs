namespace Vesperine.Backend.Hosting;

/// <summary>
/// The backend's only source of time: another clock plus an offset, which may be moved while requests are served.
/// </summary>
public sealed class ServerClock(TimeProvider source, TimeSpan offset) : TimeProvider
{
    private long offsetTicks = offset.Ticks;

    public override DateTimeOffset GetUtcNow() => source.GetUtcNow().AddTicks(Interlocked.Read(ref offsetTicks));

    public void Advance(TimeSpan time) => Interlocked.Add(ref offsetTicks, time.Ticks);

    /// <summary>Makes it <paramref name="now"/>; the clock runs on from there.</summary>
    public void Set(DateTimeOffset now) => Interlocked.Exchange(ref offsetTicks, (now - source.GetUtcNow()).Ticks);
}
