/*
 * Derives both the timestamp and the date from one tick count, so the two always move together.
 */
namespace Vesperine.Engine;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long ticks;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Interlocked, like Advance, so that threads may read while another advances.
    /// </summary>
    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
