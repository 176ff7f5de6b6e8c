using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Engine;

/// <summary>The process, as testers need to see and to break it.</summary>
public static class Diagnostics
{
    /// <summary>The bytes of the objects that are thought to be alive; asking starts no collection.</summary>
    public static long ManagedBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>The bytes that the heap held after the last collection, gaps included.</summary>
    public static long UsedHeapBytes => GC.GetGCMemoryInfo().HeapSizeBytes;

    /// <summary>Ends the process at once, without any clean-up. The kinds differ only in what the log says.</summary>
    [DoesNotReturn]
    public static void ForceCrash(CrashKind kind)
    {
        var message = $"Forced crash: {kind}";
        EngineLog.Error(message);
        Environment.FailFast(message);
    }
}
