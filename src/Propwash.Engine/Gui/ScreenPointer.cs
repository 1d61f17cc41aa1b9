using System.Numerics;

namespace Propwash.Engine.Gui;

public enum PointerPhase { Down, Held, Up }

/// <summary>One pointer (finger or mouse button) this frame, at a position in pixels from the top left.</summary>
public readonly record struct ScreenPointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase);
