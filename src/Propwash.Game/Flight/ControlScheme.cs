namespace Propwash.Game.Flight;

/// <summary>How the player steers: a drag on the left half of the screen, the on-screen joystick, tilt, or (the
/// desktop's own) an aim point moved by the mouse that the plane turns toward.</summary>
public enum ControlScheme { TouchPad, Joystick, Tilt, MouseAim }
