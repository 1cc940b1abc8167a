using System.Runtime.InteropServices;

namespace Spinhall.Desktop.Host;

/// <summary>
/// Tunes the C library's allocator, which Skia, the GL driver and our picture buffers all use, so that memory
/// given back is returned to the system: large blocks always get their own mapping (by default the threshold
/// climbs after the first large free, and later pictures stay in the heap for good), and the many drawing
/// threads share a few heaps rather than keeping one each.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, 128 * 1024);
            mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways; memory is then only a little higher.
        }
    }

    /// <summary>Gives the system back the free pages inside the C heap (after a burst of drawing has let go of its memory).</summary>
    public static void GiveBackFree()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // As above.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
