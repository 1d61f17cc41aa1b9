using Propwash.Engine.Core;
using Propwash.Engine.Storage;
using Propwash.Game.Missions;

namespace Propwash.Game.Flight;

/// <summary>
/// The scheme every player plane takes when it first runs: the one its runtime was asked for
/// (<see cref="RuntimeOptions.Controls"/>, from the command line), else mouse aim while "MouseAim" holds the marker,
/// else the one stored in "IsJoyStick" (10 joystick, 25 tilt, anything else the touch pad), which the menu resets to
/// the joystick on every visit. The mission interface owns putting a scheme on the player's plane (at its first
/// run, at each scheme button, on a revive); <see cref="PlayerController"/> applies only the scheme asked at launch,
/// itself, for planes flown without an interface (playgrounds), so both agree wherever both run.
/// </summary>
public static class ControlSchemeChoice
{
    private static readonly (string Name, ControlScheme Scheme)[] Names =
        [("touch", ControlScheme.TouchPad), ("joystick", ControlScheme.Joystick), ("tilt", ControlScheme.Tilt),
            ("mouse", ControlScheme.MouseAim)];

    /// <summary>The scheme called <paramref name="name"/> ("touch", "joystick", "tilt", "mouse"), or null for any other name.</summary>
    public static ControlScheme? Named(string? name)
    {
        foreach (var (n, scheme) in Names)
            if (n == name) return scheme;
        return null;
    }

    public static string NameOf(ControlScheme scheme) => Array.Find(Names, n => n.Scheme == scheme).Name;

    /// <summary>The scheme the runtime was asked for, or null when the stored choice holds.</summary>
    public static ControlScheme? Asked(Runtime runtime) => Named(runtime.Options.Controls);

    /// <summary>The scheme a plane starting now should fly with.</summary>
    public static ControlScheme Current(Runtime runtime) =>
        Asked(runtime) ?? (SavedKeys.MouseAim.Holds(runtime.Store, SavedKeys.On) ? ControlScheme.MouseAim : SavedKeys.IsJoyStick.Read(runtime.Store) switch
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
