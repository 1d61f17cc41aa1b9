using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>
/// In the outside views, a compact line at the bottom of the window: speed (units per second), altitude (height
/// above the sea) and throttle (from slowest to fastest). The cockpit's own display shows the speed itself.
/// </summary>
public sealed class FlightReadout : Component
{
    public const string SpeedCaption = "SPD";
    public const string AltitudeCaption = "ALT";
    public const string ThrottleCaption = "THR";

    public GuiStyle? captionStyle;
    public GuiStyle? valueStyle;

    /// <summary>Multiplies the readout's place and size, written for a 1080-line window.</summary>
    public float pixelScale = 1;

    /// <summary>Room kept free at the window's right (1080 lines): the control panel's button columns. The readout
    /// is centred unless a narrow canvas (a large interface scale) would put it under them; then it moves left.</summary>
    public float clearRight;
    public Color plateColor = new(0.03f, 0.05f, 0.07f, 0.5f);
    private Indicator? indicator;
    private FlightSystem? flightSystem;
    private RigidBody? body;
    private UIController? uiController;

    protected override void OnFirstRun()
    {
        indicator = GetComponent<Indicator>();
        flightSystem = GetComponent<FlightSystem>();
        body = GetComponent<RigidBody>();
        uiController = Scene.FindFirst<UIController>();
    }

    protected override void OnGui()
    {
        if (HudFlags.Paused(uiController) || !flightSystem.Exists()) return;
        if (indicator.Exists() && indicator!.viewMode == IndicatorViewMode.Cockpit) return;
        float k = pixelScale;
        float width = 420 * k, height = 34 * k;
        float left = MathF.Min(Gui.ScreenWidth / 2f - width / 2, Gui.ScreenWidth - clearRight * k - width);
        float top = MathF.Min(Gui.ScreenHeight - 118 * k, ThrottleStripView.ClearAbove(Gui.ScreenHeight) - height);
        Gui.DrawRect(new Rect(left, top, width, height), plateColor);
        var f = flightSystem!;
        float speed = body.Exists() ? body!.Velocity.Length() : f.Airspeed;
        float span = f.maxThrottleSpeed - f.minThrottleSpeed;
        int throttle = span > 0 ? (int)MathF.Round((f.throttleSpeed - f.minThrottleSpeed) / span * 100) : 100;
        float x = left + 12 * k, y = top + 5 * k;
        x = Pair(x, y, SpeedCaption, NumberText.Of((int)MathF.Round(speed)));
        x = Pair(x, y, AltitudeCaption, NumberText.Of((int)MathF.Round(MathF.Max(0, Transform.Position.Y))));
        Pair(x, y, ThrottleCaption, NumberText.Percent(throttle));
    }

    /// <summary>A caption and its value; returns where the next pair starts.</summary>
    private float Pair(float x, float y, string caption, string value)
    {
        float k = pixelScale;
        Gui.Label(new Rect(x, y, 56 * k, 26 * k), caption, captionStyle);
        Gui.Label(new Rect(x + 52 * k, y, 90 * k, 26 * k), value, valueStyle);
        return x + 136 * k;
    }
}
