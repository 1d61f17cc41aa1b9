namespace Propwash.Game.Flight;

/// <summary>How the player steers: a drag on the left half of the screen, the on-screen joystick, or tilt.</summary>
public enum ControlScheme { TouchPad, Joystick, Tilt }
