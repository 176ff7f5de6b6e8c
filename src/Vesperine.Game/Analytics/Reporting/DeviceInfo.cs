/*
 * Builds the device facts and clock texts for events. The system facts include the screen facts,
 * which can also be fetched alone, as the picture statistics do. Values are read anew on each
 * call, so a resized window or a changed time zone shows in the next event.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vesperine.Analytics;

/// <summary>What events say about the machine and its clock. What a desktop doesn't tell is "unknown" or 0.</summary>
public static class DeviceInfo
{
    private const string Unknown = "unknown";

    private static string operatingSystemFamily =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOSX"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Other";

    /// <summary>
    /// UTC, but the text has no zone mark. The invariant culture keeps the digits, calendar and
    /// separators the same on all machines.
    /// </summary>
    public static string GetClientDT() => Time.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>
    /// The offset in force now, daylight saving included, because the current moment is converted
    /// and not just the zone's base offset: "+02:00" in summer for a zone that has "+01:00" in
    /// winter.
    /// </summary>
    public static string GetClientTZ() =>
        TimeZoneInfo.ConvertTime(new DateTimeOffset(Time.UtcNow, TimeSpan.Zero), Time.Zone)
            .ToString("zzz", CultureInfo.InvariantCulture);

    /// <summary>
    /// The memory size is shifted from bytes to mebibytes: 8589934592 &gt;&gt; 20 is 8192.
    /// </summary>
    public static EventData GetSysInfoParams() => new EventData
    {
        ["deviceModel"] = Device.Model,

        // Not the host's name, which is often its owner's.
        ["deviceName"] = "Desktop",
        ["deviceType"] = "Desktop",
        ["deviceUniqueIdentifier"] = Device.Id,
        ["graphicsDeviceID"] = 0,
        ["graphicsDeviceName"] = Unknown,
        ["graphicsDeviceType"] = Unknown,
        ["graphicsDeviceVendor"] = Unknown,
        ["graphicsDeviceVendorID"] = 0,
        ["graphicsDeviceVersion"] = Unknown,
        ["graphicsMemorySize"] = 0,
        ["operatingSystem"] = Device.OperatingSystem,
        ["operatingSystemFamily"] = operatingSystemFamily,
        ["processorCount"] = Environment.ProcessorCount,
        ["processorFrequency"] = 0,
        ["processorType"] = RuntimeInformation.OSArchitecture.ToString(),
        ["systemMemorySize"] = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
    }.WithMissing(GetScreenParams());

    public static EventData GetScreenParams()
    {
        // The casts drop fractions, so 1279.6 becomes 1279. A square screen counts as landscape.
        var (width, height) = ((int)Display.PixelSize.X, (int)Display.PixelSize.Y);
        return new EventData
        {
            ["currentResolution"] = $"{width} x {height} @ 0Hz",
            ["dpi"] = Display.Dpi,
            ["height"] = height,
            ["orientation"] = width >= height ? "LandscapeLeft" : "Portrait",
            ["width"] = width,
        };
    }
}
