namespace Vesperine.Framework;

/// <summary>The clock of all game rules: the device's UTC time, corrected by what the game server last said.</summary>
public static class ServerTime
{
    private static long offset;

    private static DateTimeOffset deviceNow => new(Time.UtcNow, TimeSpan.Zero);

    private static long deviceMillis => deviceNow.ToUnixTimeMilliseconds();

    public static void SetTime(long timeMillis) => offset = timeMillis - deviceMillis;

    /// <summary>The milliseconds by which the server is ahead of the device.</summary>
    public static long GetOffset() => offset;

    public static long GetTimeUnixMillis() => deviceMillis + offset;

    public static void GetTimeUnixMillis(out long serverTime, out long localTime, out long offset)
    {
        offset = ServerTime.offset;
        localTime = deviceMillis;
        serverTime = localTime + offset;
    }

    public static long GetTimeUnixSeconds() => GetTimeUnixMillis() / 1000;

    public static DateTimeOffset GetUtcNow() => deviceNow + TimeSpan.FromMilliseconds(offset);
}
