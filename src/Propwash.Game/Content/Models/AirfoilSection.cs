using System.Numerics;

namespace Propwash.Game.Content.Models;

/// <summary>A flying surface's cross-section: its leading edge point, chord running back along −z, and thickness.</summary>
public readonly record struct AirfoilSection(Vector3 LeadingEdge, float Chord, float Thickness);
