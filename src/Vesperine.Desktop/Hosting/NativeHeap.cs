using System.Runtime.InteropServices;

namespace Vesperine.Desktop;

/// <summary>
/// Keeps the C allocator under the drawing libraries from holding on to memory. Left to itself it raises its threshold for
/// a mapping of its own each time a large block is freed, so that later pictures and rasters land in the shared heap, whose
/// holes it never gives back; and it opens a heap for each thread that draws or decodes.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // Blocks from 128 kB up get a mapping of their own, which goes back to the system when it is freed.
            _ = mallopt(MmapThreshold, 128 << 10);
            _ = mallopt(TrimThreshold, 1 << 20);
            _ = mallopt(ArenaMax, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
