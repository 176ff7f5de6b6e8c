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

    // Even so, the pictures, rasters and paths of each level leave holes between the blocks that outlive it, and the allocator
    // gives back only the free end of a heap. Every so often the free pages inside the heaps go back to the system too: a
    // trim takes a few milliseconds, on a thread of the pool.
    private static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(2);

    private static Timer? trimmer;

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
            trimmer ??= new Timer(_ => malloc_trim(0), null, TrimPeriod, TrimPeriod);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
