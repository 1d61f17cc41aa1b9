using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Hands what was drawn so far to the GL to be filled in now rather than at the present: a software GL starts its
/// pixel threads on a flush, so they fill the opaque picture while the main thread builds the see-through pass.
/// Where the window library does not expose the GL's entry point, nothing is flushed early.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Entry = (delegate* unmanaged<void>)GlEntry.Find("glFlush");

    public static void Now()
    {
        if (Entry == null) return;
        Rlgl.DrawRenderBatchActive();
        Entry();
    }
}
