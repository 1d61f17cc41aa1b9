using System.Runtime.InteropServices;

namespace Propwash.Desktop.Host;

/// <summary>
/// The C library's heap, which the window library and the software GL allocate from. By default glibc gives each
/// thread that allocates a heap of its own (the GL's fifteen rasteriser threads, the workers that make the ground
/// and the fonts) and keeps what is freed in each for later: about 20 MB of a mission's resident memory was such
/// free space. Big blocks keep glibc's own rule (served by the system until one is freed, then from the heap):
/// the software GL allocates and frees blocks of several hundred kilobytes every frame, and taking each from the
/// system again cost the drawing thread a third of its time in page faults. Linux with glibc only; elsewhere
/// nothing is changed.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;

    /// <summary>One heap for every thread. Call first thing: threads keep the heap they started with.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        Call(() => mallopt(ArenaMax, 1));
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
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
