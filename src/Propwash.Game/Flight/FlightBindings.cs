using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Game.Hud;
using Propwash.Game.Interface;

namespace Propwash.Game.Flight;

/// <summary>
/// The keyboard and gamepad in the mission, all in one place: <see cref="All"/> holds each action's first keys and
/// buttons, and the player's <see cref="BindingMap"/> says which ones it answers to now. Each binding calls the same operation of the mission
/// interface as its on-screen button does (of the player's <see cref="PlayerController"/> where a scene has no
/// interface): fire is held (press starts, release ends), the speed keys hold speed-up or slow-down until
/// released (speed-up wins while both are held; with toggle fire each press of fire starts or stops it), everything
/// else acts once per press. While a screen stops the
/// mission only releases get through. Steering itself is not here: the host feeds the mouse as a touch, keys and
/// the left stick as the joystick's axes, and the tilt keys as the accelerometer. Escape (back, pause) belongs to
/// the interface's screens, F11 and F12 to the window.
/// </summary>
public sealed partial class FlightBindings : Component
{
    /// <summary>A trigger counts as pulled past this (raw axis readings run −1..1 or 0..1 depending on the pad).</summary>
    public const float TriggerThreshold = 0.5f;

    public static readonly IReadOnlyList<FlightBinding> All =
    [
        new(FlightAction.Fire, [Key.Space], [GamepadButton.South], "Space", "Right trigger / A", "Fire (hold)"),
        new(FlightAction.ChangeWeapon, [Key.Q], [GamepadButton.North], "Q", "Y", "Next weapon"),
        new(FlightAction.ChangeCamera, [Key.C], [GamepadButton.West], "C", "X", "Chase / cockpit view"),
        new(FlightAction.SpeedUp, [Key.LeftShift, Key.RightShift], [GamepadButton.RightBumper], "Shift", "Right bumper", "Speed up (hold)"),
        new(FlightAction.SlowDown, [Key.LeftControl, Key.RightControl], [GamepadButton.LeftBumper], "Ctrl", "Left bumper", "Slow down (hold, joystick scheme)"),
        new(FlightAction.LevellingAssist, [Key.G], [GamepadButton.DPadDown], "G", "D-pad down", "Auto-level on / off"),
        new(FlightAction.RadarMode, [Key.M], [GamepadButton.DPadUp], "M", "D-pad up", "Radar: north up / turn with heading"),
        new(FlightAction.AutoShoot, [Key.X], [GamepadButton.RightStick], "X", "Right stick click", "Auto-shoot on / off"),
        new(FlightAction.TouchPadScheme, [Key.Digit1], [], "1", "", "Steer with the mouse (touch pad)"),
        new(FlightAction.JoystickScheme, [Key.Digit2], [], "2", "", "Steer with keys, stick or gamepad (joystick)"),
        new(FlightAction.TiltScheme, [Key.Digit3], [], "3", "", "Steer by tilting (tilt)"),
        new(FlightAction.MouseAimScheme, [Key.Digit4], [], "4", "", "Fly toward the mouse's aim circle (mouse aim)"),
        new(FlightAction.Invert, [Key.V], [GamepadButton.LeftStick], "V", "Left stick click", "Invert pitch on / off"),
        new(FlightAction.Pause, [Key.P], [GamepadButton.Start], "P / Esc", "Start / B", "Pause (Esc also backs out of a screen)"),
        new(FlightAction.Help, [Key.F1], [GamepadButton.Back], "F1", "Back", "Show / hide this help"),
    ];

    /// <summary>Real time until which the auto-level switch's new state is shown.</summary>
    private double assistNoticeUntil = double.NegativeInfinity;

    private readonly bool[] held = new bool[Enum.GetValues<FlightAction>().Length];
    private PlayerController? controller;
    private UIController? ui;
    private bool mouseFireHeld;
    private bool toggledFiring;
    private ControlSettings? settings;

    public static FlightBinding For(FlightAction action)
    {
        foreach (var b in All) if (b.Action == action) return b;
        throw new ArgumentOutOfRangeException(nameof(action));
    }

    protected override void OnFrame()
    {
        if (!ui.Exists()) ui = Scene.FindFirst<UIController>();
        var current = Scene.FindFirst<PlayerController>();
        if (current != controller)
        {
            // A new plane (a revive) starts with nothing held: what is still held is pressed again on it.
            controller = current;
            Array.Clear(held);
            toggledFiring = false;
        }

        settings ??= ControlSettings.For(Runtime);
        settings.NoticeDevice(Input);
        // By index: a loop over the read-only list would box its enumerator every frame.
        for (int k = 0; k < All.Count; k++)
        {
            var binding = All[k];
            int i = (int)binding.Action;
            bool now = settings.Bindings.IsHeld(binding.Action, Input) || (binding.Action == FlightAction.Fire && (TriggerPulled() || MouseFiring()));
            bool was = held[i];
            held[i] = now;
            if (now == was) continue;
            if (binding.Action == FlightAction.Fire && settings.ToggleFire)
            {
                // Toggle fire: each press flips firing, releases do nothing.
                if (!now) continue;
                toggledFiring = !toggledFiring;
                now = toggledFiring;
            }
            // While a screen stops the mission the pad's D-pad moves through its buttons instead.
            if (binding.Action == FlightAction.RadarMode) { if (now && Time.Scale > 0) RadarTurning.Toggle(Scene); continue; }
            // The interface reads its own pause key and the gamepad's Start.
            if (binding.Action == FlightAction.Pause) continue;
            if (now && ui.Exists() && ui.isPaused && binding.Action != FlightAction.Help) continue;
            if (ui.Exists()) Apply(ui, binding.Action, now);
            else if (controller.Exists()) Apply(binding.Action, now);
        }
    }

    private void Apply(UIController panel, FlightAction action, bool pressed)
    {
        switch (action)
        {
            case FlightAction.Fire:
                if (pressed) panel.StartShooting(); else panel.EndShooting();
                return;
            case FlightAction.SpeedUp:
            case FlightAction.SlowDown:
                panel.NormalSpeed();
                if (held[(int)FlightAction.SpeedUp]) panel.IncreaseSpeed();
                if (held[(int)FlightAction.SlowDown]) panel.DecreaseSpeed();
                return;
        }
        if (!pressed) return;
        switch (action)
        {
            case FlightAction.LevellingAssist: ToggleAssist(); break;
            case FlightAction.ChangeWeapon: panel.WeaponChange(); break;
            case FlightAction.ChangeCamera: panel.CameraChange(); break;
            case FlightAction.AutoShoot: panel.EnableAutoShoot(); break;
            case FlightAction.TouchPadScheme: panel.TouchPadControls(); break;
            case FlightAction.JoystickScheme: panel.JoystickControl(); break;
            case FlightAction.TiltScheme: panel.GyroControl(); break;
            case FlightAction.MouseAimScheme: panel.MouseAimControl(); break;
            case FlightAction.Invert: panel.InvertControls(); break;
            case FlightAction.Help: panel.ToggleHelp(); break;
        }
    }

    private void ToggleAssist()
    {
        if (!controller.Exists()) return;
        controller.ToggleLevellingAssist();
        assistNoticeUntil = Time.RealTime + AssistNoticeSeconds;
    }

    /// <summary>Under mouse aim the left button fires, unless it went down on an on-screen button.</summary>
    private bool MouseFiring()
    {
        if (!Input.MouseDown || !controller.Exists() || !controller!.useMouseAim)
        {
            mouseFireHeld = false;
            return false;
        }
        if (Input.MousePressed) mouseFireHeld = Runtime.Ui.TargetAt(Input.MousePosition) is null;
        return mouseFireHeld;
    }

    private bool TriggerPulled() => Input.GamepadConnected && Input.GetGamepadAxis(GamepadAxis.RightTrigger) > TriggerThreshold;

    private void Apply(FlightAction action, bool pressed)
    {
        var c = controller!;
        switch (action)
        {
            case FlightAction.Fire:
                if (pressed) c.StartShoot(); else c.EndShoot();
                break;
            case FlightAction.ChangeWeapon:
                if (pressed) c.ChangeWeapons();
                break;
            case FlightAction.ChangeCamera:
                if (pressed) c.SwitchCamera();
                break;
            case FlightAction.LevellingAssist:
                if (pressed) ToggleAssist();
                break;
            case FlightAction.SpeedUp:
            case FlightAction.SlowDown:
                c.NormalSpeed();
                if (held[(int)FlightAction.SpeedUp]) c.IncreaseSpeed();
                if (held[(int)FlightAction.SlowDown]) c.DecreaseSpeed();
                break;
        }
    }
}
