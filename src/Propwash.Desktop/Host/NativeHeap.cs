using System.Runtime.InteropServices;

namespace Propwash.Desktop.Host;

/// <summary>
/// The C library's heap, which the window library and the software GL allocate from. By default glibc gives each
/// thread that allocates a heap of its own (the GL's fifteen rasteriser threads, the workers that make the ground
/// and the fonts) and keeps what is freed in each for later, and it raises its threshold for serving big blocks
/// from the heap instead of the system each time one is freed: about 20 MB of a mission's resident memory was such
/// free space. Linux with glibc only; elsewhere nothing is changed.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8, MmapThreshold = -3;

    /// <summary>One heap for every thread, blocks of 128 kB and more straight from the system and back when freed. Call first thing: threads keep the heap they started with.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        Call(() =>
        {
            mallopt(ArenaMax, 1);
            mallopt(MmapThreshold, 128 * 1024);
        });
    }

    /// <summary>Gives the free pages inside the heap back to the system: once start-up's working memory is freed, and now and then after.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux()) Call(() => malloc_trim(0));
    }

    /// <summary>A C library without these calls (not glibc) keeps its own ways.</summary>
    private static void Call(Action action)
    {
        try { action(); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
