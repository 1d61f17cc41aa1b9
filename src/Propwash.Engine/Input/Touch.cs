using System.Numerics;

namespace Propwash.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch this frame: position and movement in pixels from the bottom left of the screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
