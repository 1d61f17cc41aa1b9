namespace Propwash.Game.Flight;

/// <summary>
/// The scheme asked for on the command line, which every player plane takes when it first runs. Unset, a plane
/// keeps its template's flags. One per process: the desktop host sets it once before the first scene loads.
/// </summary>
public static class ControlSchemeChoice
{
    public static ControlScheme? Chosen { get; set; }

    public static void ApplyTo(PlayerController controller, ControlScheme scheme)
    {
        controller.useJoystick = scheme == ControlScheme.Joystick;
        controller.useGyroscope = scheme == ControlScheme.Tilt;
    }

    /// <summary>The scheme a controller's flags select; tilt wins when both are set.</summary>
    public static ControlScheme Of(PlayerController controller) =>
        controller.useGyroscope ? ControlScheme.Tilt : controller.useJoystick ? ControlScheme.Joystick : ControlScheme.TouchPad;
}
