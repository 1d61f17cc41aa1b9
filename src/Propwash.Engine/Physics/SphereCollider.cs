using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Engine.Physics;

/// <summary>A ball; its radius scales with the largest axis of the object's world scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    internal override Vector4? VolumeKey => new(radius, 0, 0, 0);

    internal override RigidBodyShape BuildVolume(Vector3 scale, out float thickness)
    {
        thickness = Positive(radius * MaxAbs(scale));
        return new SphereShape(thickness);
    }
}
