using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Hud;

/// <summary>HUD text that stays readable over white cloud: a dark copy a pixel or two down and right, then the text.</summary>
internal static class HudText
{
    public static void Shadowed(GuiContext gui, Rect rect, string text, GuiStyle? style, float pixelScale)
    {
        var tint = gui.Color;
        float d = MathF.Max(1, MathF.Round(2 * pixelScale));
        gui.Color = new Color(0, 0, 0, tint.A * 0.7f);
        gui.Label(rect with { X = rect.X + d, Y = rect.Y + d }, text, style);
        gui.Color = tint;
        gui.Label(rect, text, style);
    }
}
