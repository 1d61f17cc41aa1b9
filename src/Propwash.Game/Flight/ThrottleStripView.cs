using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;

namespace Propwash.Game.Flight;

/// <summary>
/// Draws the player's throttle strip where it lies (the bottom of the left half of the screen): a dark track with a
/// brass top edge, filled up to its last touched value, so the invisible zone can be found at a glance over sea,
/// cloud or land. Hidden while a mission screen is up, and under mouse aim.
/// </summary>
public sealed class ThrottleStripView : Component
{
    public const string Caption = "THROTTLE";

    public Color trackColor = new(0.04f, 0.05f, 0.07f, 0.45f);
    public Color edgeColor = new(0.95f, 0.75f, 0.3f, 0.8f);
    public Color fillColor = new(1f, 0.78f, 0.3f, 0.5f);

    /// <summary>The lowest GUI pixel row a readout above the strip may reach in a window
    /// <paramref name="screenHeight"/> pixels tall: the strip keeps its height at every interface scale.</summary>
    public static float ClearAbove(float screenHeight) => screenHeight - PlayerController.ThrottleStripHeight - 8;

    private static readonly GuiStyle CaptionStyle = new() { FontSize = 15, Bold = true, Alignment = TextAnchor.MiddleLeft, TextColor = new Color(1f, 0.92f, 0.7f, 0.9f) };
    private IPauseState? pause;

    protected override void OnFirstRun() => pause = Scene.FindFirst<IPauseState>();

    protected override void OnGui()
    {
        if (pause is Component { IsDestroyed: false } && pause.IsPaused) return;
        var controller = Scene.FindFirst<PlayerController>();
        // Mouse aim does not read the strip (the wheel is its throttle).
        if (!controller.Exists() || controller!.useMouseAim || controller.throttleArea is not { } strip) return;
        var zone = strip.area;
        // The zone is measured from the bottom of the screen, the GUI from the top.
        var rect = ScreenSpace.ToGui(zone, Gui.ScreenHeight);
        Gui.DrawRect(rect, trackColor);
        float filled = Math.Clamp(strip.value.X, 0f, 1f) * zone.XMax;
        if (filled > 0) Gui.DrawRect(new Rect(rect.X, rect.Y, filled, rect.Height), fillColor);
        Gui.DrawRect(new Rect(rect.X, rect.Y, rect.Width, 2), edgeColor);
        Gui.Label(new Rect(rect.X + 16, rect.Y, 200, rect.Height), Caption, CaptionStyle);
    }
}
