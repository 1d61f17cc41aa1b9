using System.Numerics;

namespace Propwash.Engine.Rendering;

/// <summary>A point a trail left behind: where, and the game time it was laid.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);
