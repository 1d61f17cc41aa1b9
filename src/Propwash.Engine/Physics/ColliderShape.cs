using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Engine.Physics;

/// <summary>A collider's volume placed in its body's frame (its offset within a compound body, or its centre).</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape volume, in JVector offset, in JMatrix rotation)
        : base(volume, offset, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
