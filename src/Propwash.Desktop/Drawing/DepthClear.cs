using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Clears only the depth buffer at the start of a 3D picture. The picture's colour needs no clear: the opaque
/// meshes, the sea and the sky dome round the eye cover every pixel each frame, and a software GL pays for a
/// colour clear in full (about 1 ms of its pixel threads' CPU a 1280×720 frame). Where the window
/// library does not expose the GL's entry point, both are cleared as before.
/// </summary>
internal static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x100;
    private static readonly delegate* unmanaged<uint, void> Entry =
        (delegate* unmanaged<uint, void>)GlEntry.Find("glClear");

    public static void Now(Color fallback)
    {
        if (Entry == null)
        {
            Raylib.ClearBackground(fallback);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Entry(DepthBufferBit);
    }
}
