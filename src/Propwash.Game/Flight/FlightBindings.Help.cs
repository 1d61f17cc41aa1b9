using System.Text;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Flight;

public sealed partial class FlightBindings
{
    public const string AssistOnText = "AUTO-LEVEL ON";
    public const string AssistOffText = "AUTO-LEVEL OFF";

    /// <summary>Real seconds the auto-level switch's new state stays on screen.</summary>
    public const float AssistNoticeSeconds = 2f;

    /// <summary>How each scheme steers on the desktop, in the scheme's order.</summary>
    public static readonly string[] SteeringHelp =
    [
        "Mouse steering (touch pad): hold the left mouse button in the left half of the window and drag. Right or left "
            + "rolls and turns that way, down pulls the nose up, up pushes it down. The strip along the bottom of the left "
            + "half is the throttle: click near its right end for full power; it stays where you last set it.",
        "Stick steering (joystick): W/S or Up/Down push the nose down / pull it up, A/D or Left/Right roll and turn; the "
            + "gamepad's left stick or the on-screen stick (drag it with the mouse) do the same.",
        "Tilt steering: J/L tip the plane's stick left / right to roll and turn, I/K forward / back for nose down / up; "
            + "or hold the right mouse button and move the pointer away from the centre of the window.",
        "Mouse aim: move the mouse to put the white circle where you want to go; the plane banks and turns until its "
            + "nose (the green sight) sits on the circle. The left button fires, hold the right button for the homing "
            + "missiles (they lock on by themselves), the wheel sets the throttle and it stays there.",
    ];

    /// <summary>Keys the window and the screens own, listed under the bindings.</summary>
    public static readonly (string Keys, string Pad, string Meaning)[] WindowKeys =
    [
        ("Arrows / Tab, Enter", "D-pad, A", "Move between a screen's buttons, press one"),
        ("F11", "", "Full screen on / off"),
        ("F12", "", "Save a screenshot in the data folder"),
    ];

    private static readonly GuiStyle NoticeStyle = new() { FontSize = 24, Alignment = TextAnchor.MiddleCenter, Bold = true, TextColor = new Color(1f, 0.85f, 0.35f) };

    /// <summary>The help's three columns (keys, gamepad, meaning), one line per binding, as <paramref name="map"/>
    /// binds them (the first bindings without one); made when the help is laid out and each time it opens.</summary>
    public static (string Keys, string Pad, string Meaning) HelpColumns(BindingMap? map = null)
    {
        var keys = new StringBuilder();
        var pad = new StringBuilder();
        var meaning = new StringBuilder();
        foreach (var b in All) Line(map?.KeysText(b.Action) ?? b.KeysText, map?.PadText(b.Action) ?? b.PadText, b.Meaning);
        foreach (var (k, p, m) in WindowKeys) Line(k, p, m);
        return (keys.ToString().TrimEnd(), pad.ToString().TrimEnd(), meaning.ToString().TrimEnd());

        void Line(string k, string p, string m)
        {
            keys.Append(k).Append('\n');
            pad.Append(p.Length > 0 ? p : "-").Append('\n');
            meaning.Append(m).Append('\n');
        }
    }

    /// <summary>The auto-level switch's new state, for two seconds after a press; never over a mission screen.</summary>
    protected override void OnGui()
    {
        if (Time.RealTime >= assistNoticeUntil || !controller.Exists() || ui.Exists() && ui.isPaused) return;
        Gui.Label(new Rect(Gui.ScreenWidth / 2f - 200, Gui.ScreenHeight * 0.3f, 400, 36),
            controller.LevellingAssistOn ? AssistOnText : AssistOffText, NoticeStyle);
    }
}
