using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vesperine.Desktop;

/// <summary>
/// Keeps a process that runs one game from holding on to memory that its screens have left behind: the collector's, and
/// that of the C allocator under the drawing libraries.
/// </summary>
public static partial class ProcessMemory
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // The pictures, rasters and paths of each level leave holes between the blocks that outlive it, and the allocator gives
    // back only the free end of a heap. Every so often the free pages inside the heaps go back to the system too: a trim
    // takes a few milliseconds, on a thread of the pool.
    private static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(2);

    private static Timer? trimmer;

    /// <summary>
    /// Sets the allocator up for a process that runs one game. Left to itself the allocator raises its threshold for a
    /// mapping of its own each time a large block is freed, so that later pictures and rasters land in the shared heap; and
    /// it opens a heap for each thread that draws or decodes. It fixes how many heaps it may open when the ninth one opens,
    /// so this comes before the first window and the first pictures, whose threads would open them.
    /// </summary>
    /// <remarks>
    /// Not for a process that runs many games side by side, as the scenarios do: the threads of them all would share two
    /// heaps, and each game's trims would walk the heaps of them all while their allocations wait.
    /// </remarks>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The trim touches only the C allocator, and no frame waits for it.")]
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

    /// <summary>
    /// Compacts the managed heap and gives its free regions back, which the collector would otherwise keep committed for the
    /// next screen, and then the native heaps' free pages: about 16 ms on a heap of 25 MB, so only while a loading screen
    /// hides it.
    /// </summary>
    public static void Reclaim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (trimmer is not null)
        {
            _ = malloc_trim(0);
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
