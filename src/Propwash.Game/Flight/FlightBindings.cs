using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Game.Hud;

namespace Propwash.Game.Flight;

/// <summary>
/// The keyboard and gamepad in flight, all in one place. Each binding calls the same operation of the player's
/// <see cref="PlayerController"/> as the on-screen button does: fire is held (press starts, release ends), weapon
/// and camera changes fire once per press, the speed keys hold speed-up or slow-down until released (speed-up wins
/// while both are held). Steering itself is not here: the host feeds the mouse as a touch, keys and the left stick
/// as the joystick's axes, and the tilt keys as the accelerometer.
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
        new(FlightAction.Help, [Key.F1], [GamepadButton.Back], "F1", "Back", "Show / hide this help"),
    ];

    /// <summary>Whether the help overlay is up.</summary>
    public bool showHelp;

    /// <summary>Real time until which the auto-level switch's new state is shown.</summary>
    public double assistNoticeUntil = double.NegativeInfinity;

    private readonly bool[] held = new bool[Enum.GetValues<FlightAction>().Length];
    private PlayerController? controller;

    public static FlightBinding For(FlightAction action)
    {
        foreach (var b in All) if (b.Action == action) return b;
        throw new ArgumentOutOfRangeException(nameof(action));
    }

    protected override void OnFrame()
    {
        var current = Scene.FindFirst<PlayerController>();
        if (current != controller)
        {
            // A new plane (a revive) starts with nothing held: what is still held is pressed again on it.
            controller = current;
            Array.Clear(held);
        }

        foreach (var binding in All)
        {
            int i = (int)binding.Action;
            bool now = binding.IsHeld(Input) || (binding.Action == FlightAction.Fire && TriggerPulled());
            bool was = held[i];
            held[i] = now;
            if (now == was) continue;
            if (binding.Action == FlightAction.Help) { if (now) showHelp = !showHelp; continue; }
            // While a screen stops the mission the pad's D-pad moves through its buttons instead.
            if (binding.Action == FlightAction.RadarMode) { if (now && Time.Scale > 0) RadarTurning.Toggle(Scene); continue; }
            if (controller.Exists()) Apply(binding.Action, now);
        }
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
                if (!pressed) break;
                c.ToggleLevellingAssist();
                assistNoticeUntil = Time.RealTime + AssistNoticeSeconds;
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
