using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Gui;

/// <summary>
/// The immediate-mode GUI: during GUI passes components draw textures and labels into rectangles measured in
/// pixels from the top left. Each pass records what it drew; the host paints the last pass of the frame.
/// </summary>
public sealed class GuiContext
{
    /// <summary>Tint (with opacity) applied to everything drawn after it is set; reset to white each pass.</summary>
    public Color Color { get; set; } = Color.White;

    public void Label(Rect rect, string text, GuiStyle? style = null) { }

    public void DrawTexture(Rect rect, Texture texture) { }

    /// <summary>True on the pass that sees the click that releases on the button.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null) => false;

    internal void RunPasses(Scene scene) => scene.GuiPass();
}
