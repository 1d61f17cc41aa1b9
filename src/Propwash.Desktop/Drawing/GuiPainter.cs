using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// Paints the frame's GUI over the 3D view: first every retained canvas (composed for this window size), then the
/// immediate-mode draw list of the last repaint pass on top, then any modal canvas over both. Call inside the frame's drawing, after the 3D.
/// </summary>
internal static partial class GuiPainter
{
    private static FontSet? fonts;
    private static readonly GuiTextures Textures = new();

    /// <summary>Takes the font faces rasterised since start-up (<see cref="FontSet.Rasterise"/>); needs the window (a GL context).</summary>
    public static void Load(Task<FontSet.Rasterised?[]> faces)
    {
        fonts = FontSet.From(faces.Result);
        flatShader = Raylib.LoadShaderFromMemory(FlatVertex, Shaders.ColorFragment);
    }

    public static void Paint(Runtime runtime, int screenWidth, int screenHeight)
    {
        if (fonts is null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        PaintList(runtime.Ui.Compose(screenWidth, screenHeight));
        PaintList(runtime.Gui.DrawList);
        PaintList(runtime.Ui.OverlayDrawList);
        DrawRuns();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public static void Unload()
    {
        Textures.Unload();
        Raylib.UnloadShader(flatShader);
        fonts?.Unload();
        fonts = null;
    }

    private static void PaintList(GuiDrawList list)
    {
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Color.A <= 0) continue;
            switch (c.Kind)
            {
                case GuiCommandKind.Image: PaintImage(in c); break;
                case GuiCommandKind.Text: PaintText(in c); break;
                case GuiCommandKind.Outline: PaintOutline(in c); break;
            }
        }
    }

    private static Color ToRaylib(Engine.Rendering.Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));
}
