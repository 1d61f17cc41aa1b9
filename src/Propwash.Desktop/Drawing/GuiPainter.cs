using Propwash.Engine.Core;

namespace Propwash.Desktop.Drawing;

/// <summary>Paints the frame's GUI (immediate-mode draw list and retained canvases) over the 3D view.</summary>
internal static class GuiPainter
{
    public static void Load() { }

    public static void Paint(Runtime runtime, int screenWidth, int screenHeight) { }

    public static void Unload() { }
}
