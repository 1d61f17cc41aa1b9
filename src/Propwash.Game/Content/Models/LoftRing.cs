namespace Propwash.Game.Content.Models;

/// <summary>One cross-section of a loft: an ellipse across x and y at depth <see cref="Z"/>, centred on (X, Y).</summary>
public readonly record struct LoftRing(float Z, float Y, float HalfWidth, float HalfHeight, float X = 0f);
