using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Flight;

/// <summary>
/// Draws the player's throttle strip faintly where it lies (the bottom of the left half of the screen) with the
/// part up to its last touched value filled, so the invisible zone can be found and read.
/// </summary>
public sealed class ThrottleStripView : Component
{
    public const string Caption = "THROTTLE";

    public Color trackColor = new(1f, 1f, 1f, 0.08f);
    public Color fillColor = new(1f, 0.8f, 0.3f, 0.3f);

    private static readonly GuiStyle CaptionStyle = new() { FontSize = 14, Alignment = TextAnchor.MiddleLeft, TextColor = new Color(1f, 1f, 1f, 0.45f) };

    protected override void OnGui()
    {
        var controller = Scene.FindFirst<PlayerController>();
        if (!controller.Exists() || controller!.throttleArea is not { } strip) return;
        var zone = strip.area;
        // The zone is measured from the bottom of the screen, the GUI from the top.
        var rect = new Rect(zone.X, Gui.ScreenHeight - zone.YMax, zone.Width, zone.Height);
        Gui.DrawRect(rect, trackColor);
        float filled = Math.Clamp(strip.value.X, 0f, 1f) * zone.XMax;
        if (filled > 0) Gui.DrawRect(new Rect(rect.X, rect.Y, filled, rect.Height), fillColor);
        Gui.Label(new Rect(rect.X + 16, rect.Y, 200, rect.Height), Caption, CaptionStyle);
    }
}
