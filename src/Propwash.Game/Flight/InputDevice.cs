namespace Propwash.Game.Flight;

/// <summary>What a player steers with, each with its own sensitivity and inversion: the mouse (or a finger on the
/// touch pad and the on-screen stick), the keys, the gamepad's stick, and tilt.</summary>
public enum InputDevice { Mouse, Keys, Stick, Tilt }
