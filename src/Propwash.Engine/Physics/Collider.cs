using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Engine.Physics;

/// <summary>
/// A collision volume on its object. It belongs to the nearest <see cref="RigidBody"/> on its object or above it
/// (a compound body); with none above it, it is static. A trigger reports contacts and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre in the object's local frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody => SceneObject.GetComponentInParent<RigidBody>();
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

/// <summary>A capsule along the local z axis (a fuselage) unless <see cref="Axis"/> says otherwise (0 x, 1 y, 2 z).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public int Axis { get; set; } = 2;
}

/// <summary>Static ground from a height field (world-placed by the field's origin; the object's transform is ignored).</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? Field { get; set; }
}
