using System.Runtime.InteropServices;

namespace Tumbleroo.Platform.Core;

/// <summary>
/// Gives memory back after the moments that free a lot at once: a scene change, the end of the
/// start's painting, map art let go. The GC would reuse the space only many collections later, and
/// glibc keeps freed native pages (the GL driver's copies of textures, a physics world's buffers)
/// resident until asked to trim.
/// </summary>
public static partial class MemoryReclaim
{
    static bool trimMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// One blocking, compacting collection of every generation that also hands the freed space back
    /// (a plain full collection keeps it committed for the next allocations), then the native trim.
    /// About 10 ms with the game's heap: for loading moments only.
    /// </summary>
    public static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
    }

    /// <summary>Returns glibc's free pages to the system; nothing where there is no glibc.</summary>
    public static void TrimNative()
    {
        if (trimMissing) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and other C libraries have no trim; their allocators return memory their own way.
            trimMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
