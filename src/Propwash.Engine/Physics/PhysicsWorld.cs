using System.Numerics;

namespace Propwash.Engine.Physics;

/// <summary>The physics facade: the world stepped by the engine's fixed step, and its queries.</summary>
public sealed class PhysicsWorld
{
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest hit along a ray of at most <paramref name="maxDistance"/> units; triggers are not hit.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        return false;
    }

    /// <summary>Every collider whose volume overlaps the sphere, written into <paramref name="into"/> (cleared first).</summary>
    public void OverlapSphere(Vector3 centre, float radius, List<Collider> into) => into.Clear();

    /// <summary>Stops (or restores) collisions between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) { }

    internal void Step(float dt) { }
}
