using System.Runtime;
using System.Runtime.InteropServices;

namespace Tumbleroo.Platform.Core;

/// <summary>
/// Gives memory back after the moments that free a lot at once: a scene change, map art let go.
/// The GC would reuse the space only many collections later, and glibc keeps freed native pages
/// (the GL driver's copies of textures, a physics world's buffers) resident until asked to trim.
/// </summary>
public static partial class MemoryReclaim
{
    static bool trimMissing = !OperatingSystem.IsLinux();

    /// <summary>One blocking, compacting collection of every generation, then the native trim.</summary>
    public static void AfterSceneChange()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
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
