using System.Runtime.InteropServices;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The window library loads the GL's functions into pointers of its own; an entry point is read from there once a
/// context is current. Null where the library does not expose it.
/// </summary>
internal static unsafe class GlEntry
{
    public static void* Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glad_" + name, out var slot)) return null;
        return (void*)*(nint*)slot;
    }
}
