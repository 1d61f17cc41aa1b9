using System.Numerics;

namespace Propwash.Engine.Rendering;

/// <summary>One live particle: position and velocity in its emitter's simulation space, age and life in seconds.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>How far through its life, 0 at birth to 1 at death.</summary>
    public readonly float LifeFraction => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
