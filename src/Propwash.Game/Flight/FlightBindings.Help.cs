using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Flight;

public sealed partial class FlightBindings
{
    public const string HelpHint = "F1  controls";
    public const string HelpTitle = "FLYING";
    public const string AssistOnText = "AUTO-LEVEL ON";
    public const string AssistOffText = "AUTO-LEVEL OFF";

    /// <summary>Real seconds the auto-level switch's new state stays on screen.</summary>
    public const float AssistNoticeSeconds = 2f;

    /// <summary>How each scheme steers on the desktop, in the scheme's order.</summary>
    public static readonly string[] SteeringHelp =
    [
        "Touch pad: hold the left mouse button in the left half of the screen and drag. Right or left rolls and turns "
            + "that way, down pulls the nose up, up pushes it down. The strip along the bottom of the left half is the "
            + "throttle: click near its right end for full power; it stays where you last set it.",
        "Joystick: W/S or Up/Down push the nose down / pull it up, A/D or Left/Right roll and turn; the gamepad's left "
            + "stick or the on-screen stick (drag it with the mouse) do the same.",
        "Tilt: J/L tip the device left / right to roll and turn, I/K tip it away / toward you for nose down / up; "
            + "or hold the right mouse button and move the pointer from the centre. Hold it level when the mission starts.",
    ];

    private static readonly GuiStyle HintStyle = new() { FontSize = 16, Alignment = TextAnchor.LowerRight, TextColor = new Color(1f, 1f, 1f, 0.7f) };
    private static readonly GuiStyle TitleStyle = new() { FontSize = 28, Alignment = TextAnchor.UpperCenter, Bold = true };
    private static readonly GuiStyle TextStyle = new() { FontSize = 18, WordWrap = true };
    private static readonly GuiStyle KeyStyle = new() { FontSize = 18, Bold = true, TextColor = new Color(1f, 0.85f, 0.35f) };
    private static readonly GuiStyle NoticeStyle = new() { FontSize = 24, Alignment = TextAnchor.MiddleCenter, Bold = true, TextColor = new Color(1f, 0.85f, 0.35f) };
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.08f, 0.82f);

    protected override void OnGui()
    {
        float w = Gui.ScreenWidth, h = Gui.ScreenHeight;
        if (Time.RealTime < assistNoticeUntil && controller.Exists())
            Gui.Label(new Rect(w / 2 - 200, h * 0.3f, 400, 36), controller!.levellingAssist ? AssistOnText : AssistOffText, NoticeStyle);
        if (!showHelp)
        {
            Gui.Label(new Rect(w - 220, h - 40, 200, 28), HelpHint, HintStyle);
            return;
        }

        float width = MathF.Min(760, w - 40), left = (w - width) / 2, top = MathF.Max(20, h / 2 - 225);
        Gui.DrawRect(new Rect(left, top, width, 450), Backdrop);
        float x = left + 24, inner = width - 48, y = top + 16;
        Gui.Label(new Rect(left, y, width, 36), HelpTitle, TitleStyle);
        y += 48;

        var scheme = controller.Exists() ? ControlSchemeChoice.Of(controller!) : ControlScheme.TouchPad;
        Gui.Label(new Rect(x, y, inner, 96), SteeringHelp[(int)scheme], TextStyle);
        y += 110;

        foreach (var binding in All)
        {
            Gui.Label(new Rect(x, y, 130, 26), binding.KeysText, KeyStyle);
            Gui.Label(new Rect(x + 130, y, 190, 26), binding.PadText, KeyStyle);
            Gui.Label(new Rect(x + 330, y, inner - 330, 26), binding.Meaning, TextStyle);
            y += 30;
        }
        y += 8;
        Gui.Label(new Rect(x, y, inner, 60),
            "Fly through the rings one after another; shoot down every enemy to win. Pick the steering with --controls touch|joystick|tilt.",
            TextStyle);
    }
}
