using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Flight;

/// <summary>
/// The scheme every player plane takes when it first runs: the one asked for on the command line, else the one
/// stored in "IsJoyStick" (10 joystick, 25 tilt, anything else the touch pad), which the menu resets to the
/// joystick on every visit. <see cref="Chosen"/> is one per process: the desktop host sets it before the first scene loads.
/// </summary>
public static class ControlSchemeChoice
{
    public static ControlScheme? Chosen { get; set; }

    /// <summary>The scheme a plane starting now should fly with.</summary>
    public static ControlScheme Current(Preferences store) =>
        Chosen ?? SavedKeys.IsJoyStick.Read(store) switch
        {
            SavedKeys.On => ControlScheme.Joystick,
            SavedKeys.TiltScheme => ControlScheme.Tilt,
            _ => ControlScheme.TouchPad,
        };

    public static void ApplyTo(PlayerController controller, ControlScheme scheme)
    {
        controller.useJoystick = scheme == ControlScheme.Joystick;
        controller.useGyroscope = scheme == ControlScheme.Tilt;
    }

    /// <summary>The scheme a controller's flags select; tilt wins when both are set.</summary>
    public static ControlScheme Of(PlayerController controller) =>
        controller.useGyroscope ? ControlScheme.Tilt : controller.useJoystick ? ControlScheme.Joystick : ControlScheme.TouchPad;
}
