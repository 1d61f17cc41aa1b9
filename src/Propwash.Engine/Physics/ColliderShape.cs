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
        ShapeHelper.CalculateBoundingBox(volume, JQuaternion.Identity, JVector.Zero, out var box);
        VolumeReach = JVector.Max(JVector.Abs(box.Min), JVector.Abs(box.Max)).Length();
    }

    /// <summary>How far from its own centre the volume reaches, however it is turned.</summary>
    public float VolumeReach { get; }

    public Collider Owner { get; }
}
