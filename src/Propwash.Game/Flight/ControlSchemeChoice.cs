using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Flight;

/// <summary>
/// The scheme every player plane takes when it first runs: the one asked for on the command line, else mouse aim
/// while "MouseAim" holds the marker, else the one stored in "IsJoyStick" (10 joystick, 25 tilt, anything else the
/// touch pad), which the menu resets to the joystick on every visit. <see cref="Chosen"/> is one per process: the
/// desktop host sets it before the first scene loads.
/// </summary>
public static class ControlSchemeChoice
{
    public static ControlScheme? Chosen { get; set; }

    /// <summary>The scheme a plane starting now should fly with.</summary>
    public static ControlScheme Current(Preferences store) =>
        Chosen ?? (SavedKeys.MouseAim.Holds(store, SavedKeys.On) ? ControlScheme.MouseAim : SavedKeys.IsJoyStick.Read(store) switch
        {
            SavedKeys.On => ControlScheme.Joystick,
            SavedKeys.TiltScheme => ControlScheme.Tilt,
            _ => ControlScheme.TouchPad,
        });

    /// <summary>Stores a choice: mouse aim under its own key, leaving "IsJoyStick" as it was; any other scheme in
    /// "IsJoyStick", with mouse aim switched off.</summary>
    public static void Store(Preferences store, ControlScheme scheme)
    {
        if (scheme == ControlScheme.MouseAim)
        {
            SavedKeys.MouseAim.Write(store, SavedKeys.On);
            return;
        }
        SavedKeys.IsJoyStick.Write(store, scheme switch
        {
            ControlScheme.Joystick => SavedKeys.On,
            ControlScheme.Tilt => SavedKeys.TiltScheme,
            _ => 0,
        });
        SavedKeys.MouseAim.Write(store, 0);
    }

    public static void ApplyTo(PlayerController controller, ControlScheme scheme)
    {
        controller.useJoystick = scheme == ControlScheme.Joystick;
        controller.useGyroscope = scheme == ControlScheme.Tilt;
        controller.useMouseAim = scheme == ControlScheme.MouseAim;
    }

    /// <summary>The scheme a controller's flags select; tilt wins when both phone flags are set, and either phone
    /// flag wins over mouse aim.</summary>
    public static ControlScheme Of(PlayerController controller) =>
        controller.useGyroscope ? ControlScheme.Tilt
        : controller.useJoystick ? ControlScheme.Joystick
        : controller.useMouseAim ? ControlScheme.MouseAim
        : ControlScheme.TouchPad;
}
